namespace Tarv.Client.Windows.Leagues;

/// <summary>Shows a change of league once, and otherwise the league's table or the way into a league.</summary>
public sealed class LeagueTab : ActivatableBehaviour
{
    public LeagueWindow window;
    public ViewStackTab viewStackTab;

    private SceneObject? leagueChange;

    protected override void OnStart()
    {
        base.OnStart();
        SceneObject.AddChild(CreatePage());
    }

    protected override void OnActivated()
    {
        if (leagueChange is null)
            return;

        leagueChange.Destroy();
        leagueChange = null;
        SceneObject.AddChild(CreatePage());
    }

    private SceneObject CreatePage()
    {
        if (window.lastLeague >= 0)
        {
            leagueChange = LeagueChange.Create(
                window.window,
                window.cityController,
                window.lastLeague,
                window.onLeagueChangeClose
            );
            window.lastLeague = LeagueWindow.NoChange;
            return leagueChange;
        }

        return AuthorizedUser.league == 0
            ? LeagueInfo.Create(noLeague: true)
            : LeagueViewer.Create(window.window, window.cityController, viewStackTab);
    }
}
