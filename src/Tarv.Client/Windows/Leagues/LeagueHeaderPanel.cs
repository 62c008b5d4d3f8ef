namespace Tarv.Client.Windows.Leagues;

/// <summary>The player's league with its bonus, between those passed and the next.</summary>
public sealed partial class LeagueHeaderPanel : Component
{
    private Label shortNameLabel;
    private Label subNameLabel;
    private Label ratingRangeLabel;
    private TimeTillLabel seasonTimeTillLabel;
    private I18IntText bonusTitan;
    private I18IntText bonusHelium;
    private Image logoImage;
    private SceneObject nextPanel;
    private Image nextLogoImage;
    private Label nextShortNameLabel;
    private Label nextSubNameLabel;
    private I18IntText nextBonusTitan;
    private I18IntText nextBonusHelium;
    private CompletedLeagueScrollList completedLeagueScrollList;
    private SceneObject noneCompletedNote;
    private LeagueViewer viewer;

    public LeagueHeaderPanel Init(LeagueViewer viewer)
    {
        this.viewer = viewer;
        int league = AuthorizedUser.league;
        bool isTop = league >= SharedConfig.i().leagues.Length - 1;
        Show(league, logoImage, shortNameLabel, subNameLabel, bonusTitan, bonusHelium);
        ratingRangeLabel.Text = RatingRange(league, isTop);
        viewer.CountDownSeason(seasonTimeTillLabel);
        if (nextPanel.UpdateActive(!isTop))
            Show(league + 1, nextLogoImage, nextShortNameLabel, nextSubNameLabel, nextBonusTitan, nextBonusHelium);
        completedLeagueScrollList.UpdateItems(Enumerable.Range(0, league).Skip(1).Reverse());
        noneCompletedNote.SetActive(league <= 1);
        return this;
    }

    public void OnInfoClick() => viewer.OnInfoClick();

    private static void Show(
        int league,
        Image logo,
        Label shortName,
        Label subName,
        I18IntText titan,
        I18IntText helium
    )
    {
        LeagueConfig config = SharedConfig.i().getLeague(league);
        logo.Sprite = UIAssets.GetLeagueIcon(league);
        (shortName.Text, subName.Text) = (I18.GetLeagueShortName(league), I18.GetLeagueSubName(league));
        (titan.value, helium.value) = (config.titanBonusLoot, config.heliumBonusLoot);
    }

    private static string RatingRange(int league, bool isTop)
    {
        LeagueConfig config = SharedConfig.i().getLeague(league);
        return isTop
            ? I18.Get("LeagueWindow.leagues.ratingRange.max", SharedConfig.i().getLeague(league - 1).maxCombatRating)
            : I18.Get("LeagueWindow.leagues.ratingRange", config.minCombatRating, config.maxCombatRating);
    }
}
