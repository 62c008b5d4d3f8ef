namespace Tarv.Client.Windows.Ratings;

/// <summary>Makes the table of the best players when its tab is first shown.</summary>
public sealed class TopPlayersTab : Component
{
    public LeagueWindow window;
    public ViewStackTab viewStackTab;

    protected override void OnStart() =>
        SceneObject.AddChild(
            TopPlayersViewer.Create(window.window, window.cityController, viewStackTab, isCurrentSeason: true)
        );
}

/// <summary>Makes the table of the best clans when its tab is first shown.</summary>
public sealed class TopClansTab : Component
{
    public LeagueWindow window;
    public ViewStackTab viewStackTab;

    protected override void OnStart() =>
        SceneObject.AddChild(TopClansViewer.Create(window.window, window.cityController, viewStackTab));
}
