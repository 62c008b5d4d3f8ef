using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Leagues;

/// <summary>Explains the leagues, and shows the trophies at which each tier begins.</summary>
public sealed class LeagueInfo : Component
{
    private const int Tiers = 7;
    private const int LeaguesPerTier = 3;

    private readonly RatingName[] ratingNames = new RatingName[Tiers];
    private Label topBlockLine1;
    private Label topBlockLine2;
    private SceneObject topBlockBonus;
    private I18IntText titanBonus;
    private I18IntText heliumBonus;

    public static SceneObject Create(bool noLeague) =>
        UIAssets.leagueInfo.Spawn<LeagueInfo>().Init(noLeague).SceneObject;

    public LeagueInfo Init(bool noLeague)
    {
        topBlockLine1.Text = I18.Get(noLeague ? "LeagueInfo.enterLeague.1" : "LeagueInfo.climbLeague.1");
        topBlockLine2.Text = I18.Get(noLeague ? "LeagueInfo.enterLeague.2" : "LeagueInfo.climbLeague.2");
        LeagueConfig top = SharedConfig.i().getLeague(int.MaxValue);
        if (topBlockBonus.UpdateActive(!noLeague))
            (titanBonus.value, heliumBonus.value) = (top.titanBonusLoot, top.heliumBonusLoot);

        foreach ((int tier, RatingName row) in ratingNames.Index())
        {
            int first = tier * LeaguesPerTier + 1;
            row.name.Text = I18.GetLeagueShortName(first);
            row.rating.value = SharedConfig.i().getLeague(first - 1).maxCombatRating;
        }
        return this;
    }

    [Asset("UI/City/League/LeagueInfo")]
    private Widget Layout() =>
        Column(
            Card(
                    Title(out topBlockLine1).Outlined(),
                    Body(out topBlockLine2).Centered(),
                    WinBonus(out titanBonus, out heliumBonus).Out(out topBlockBonus)
                )
                .Centered()
                .Toned(Tone.Purple)
                .Grow(2),
            Split([.. Enumerable.Range(0, Tiers).Select(Tier)]).Spaced(Gap.Normal).Grow(3)
        );

    private Widget Tier(int tier)
    {
        Widget card = Card(
            Picture(UIAssets.leagueIcons[tier + 1], IconSize.Huge),
            Heading(out Label name).Centered().Wide(176),
            Amount(out I18IntText rating, Icon.Trophy)
        );
        ratingNames[tier] = new RatingName(rating, name);
        return card.Padded(Gap.Normal).Centered();
    }

    private sealed record RatingName(I18IntText rating, Label name);
}
