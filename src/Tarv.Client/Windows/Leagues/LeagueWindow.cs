using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Leagues;

/// <summary>The player's league and the season's top lists. It also announces a change of league.</summary>
public sealed class LeagueWindow : Component
{
    public const int NoChange = -1;

    public Window window;

    public CityController cityController { get; private set; } = null!;

    /// <summary>The league before a change that is still to be announced.</summary>
    public int lastLeague { get; set; } = NoChange;
    public Action? onLeagueChangeClose { get; private set; }

    public static LeagueWindow Show(CityController cityController) =>
        ShowLeagueChangeNotification(cityController, NoChange, onLeagueChangeClose: null);

    public static LeagueWindow ShowLeagueChangeNotification(
        CityController cityController,
        int lastLeague,
        Action? onLeagueChangeClose
    ) =>
        WindowLayer
            .Show(UIAssets.leagueWindow.Spawn<LeagueWindow>())
            .Init(cityController, lastLeague, onLeagueChangeClose);

    public LeagueWindow Init(CityController cityController, int lastLeague, Action? onLeagueChangeClose)
    {
        (this.cityController, this.lastLeague, this.onLeagueChangeClose) = (
            cityController,
            lastLeague,
            onLeagueChangeClose
        );
        return this;
    }

    [Asset("UI/City/League/LeagueWindow")]
    private Widget Layout()
    {
        var league = new LeagueTab { window = this };
        var players = new TopPlayersTab { window = this };
        var clans = new TopClansTab { window = this };
        return Dialog(
                out window,
                "LeagueWindow.title",
                TableDialog,
                Tabs(
                    out _,
                    Tab(
                        TabButton("LeagueWindow.myLeague", Icon.Shield),
                        DrillDown(out league.viewStackTab, Stack().With(league))
                    ),
                    Tab(
                        TabButton("LeagueWindow.topPlayers", Icon.Trophy),
                        DrillDown(out players.viewStackTab, Stack().With(players))
                    ),
                    Tab(
                        TabButton("LeagueWindow.topClans", Icon.Clan),
                        DrillDown(out clans.viewStackTab, Stack().With(clans))
                    )
                )
            )
            .Leading(BackButton(league.viewStackTab), BackButton(players.viewStackTab), BackButton(clans.viewStackTab));
    }
}
