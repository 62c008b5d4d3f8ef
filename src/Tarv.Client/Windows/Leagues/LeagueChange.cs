/*
 * Shows the league that the player is now in, with its win bonus. Create spawns the panel and Init
 * stores what it needs, which must be in place before OnActivated reads the league from the city
 * and compares it with lastLeague. The OK button only closes the window; the callback runs from
 * OnDeactivated, so other ways of leaving reach it as well.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Leagues;

/// <summary>Announces the player's new league. Leaving it in any way counts as having read it.</summary>
public sealed class LeagueChange : ActivatableBehaviour
{
    private Label title;
    private Label leagueText;
    private Image leagieImage;
    private I18IntText titanReward;
    private I18IntText heliumReward;
    private SceneObject winBonus;
    private Window window;
    private CityController cityController;
    private int lastLeague;
    private Action? onLeagueChangeClose;

    public static SceneObject Create(
        Window window,
        CityController cityController,
        int lastLeague,
        Action? onLeagueChangeClose
    ) =>
        UIAssets
            .leagueChange.Spawn<LeagueChange>()
            .Init(window, cityController, lastLeague, onLeagueChangeClose)
            .SceneObject;

    public LeagueChange Init(Window window, CityController cityController, int lastLeague, Action? onLeagueChangeClose)
    {
        (this.window, this.cityController) = (window, cityController);
        (this.lastLeague, this.onLeagueChangeClose) = (lastLeague, onLeagueChangeClose);
        return this;
    }

    /// <summary>
    /// Leaves the callback to OnDeactivated; invoking it here too would report the same reading
    /// twice.
    /// </summary>
    public void OnOkClick() => window.Close();

    protected override void OnActivated()
    {
        int league = cityController.city.getCombatRating().getLeague();
        LeagueConfig config = SharedConfig.i().getLeague(league);
        // A lower number is a lower league: going from 5 to 4 reads as decreased. Any other
        // result, an equal number included, takes the increased title.
        title.Text = I18.Get(league < lastLeague ? "LeagueChange.decreased" : "LeagueChange.increased");
        leagueText.Text = $"{I18.Get("LeagueChange.level")} {I18.GetLeagueName(league)}";
        leagieImage.Sprite = UIAssets.GetLeagueIcon(league);
        (titanReward.value, heliumReward.value) = (config.titanBonusLoot, config.heliumBonusLoot);
        // A season's end leaves everyone outside the leagues, where "+0" would read as a bonus taken away.
        winBonus.SetActive(config.titanBonusLoot > 0 || config.heliumBonusLoot > 0);
    }

    /// <summary>
    /// Runs at each deactivation, so the callback must bear being called again if the panel is
    /// shown and hidden more than once. It may be null when nobody needs to know.
    /// </summary>
    protected override void OnDeactivated() => onLeagueChangeClose?.Invoke();

    [Asset("UI/City/League/LeagueChange")]
    private Widget Layout() =>
        Card(
                Title(out title).AsBanner().Inked(Ink.Gold).Outlined(),
                Stack(Picture(out leagieImage, 280).At(Anchor.Center)).On(Skin.Spotlight).Square(320),
                Heading(out leagueText),
                WinBonus(out titanReward, out heliumReward).Out(out winBonus),
                TextButton("ok", OnOkClick, Tone.Green)
            )
            .Centered();
}
