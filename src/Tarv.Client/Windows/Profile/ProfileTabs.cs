/*
 * Holds the small components that put a page into the tabs of the profile window. They read the
 * window in OnStart and not when they are made, because the layout creates them before Init has
 * set the ids.
 */
namespace Tarv.Client.Windows.Profile;

// Each of these makes its page when its tab is first shown.

public sealed class UserProfileTab : Component
{
    public ProfileWindow window;

    protected override void OnStart() => SceneObject.AddChild(UserProfilePanel.Create(window.viewedUserId));
}

/// <summary>
/// Relies on viewedClanId being set: ProfileWindow hides this tab's button when it is null.
/// </summary>
public sealed class ClanProfileTab : Component
{
    public ProfileWindow window;
    public ViewStackTab viewStackTab;

    protected override void OnStart() =>
        SceneObject.AddChild(
            ClanViewer.Create(window.window, window.manageableCityController, viewStackTab, window.viewedClanId!)
        );
}

/// <summary>
/// Relies on the city controller being set: the tab's button is active only when mayJoin holds,
/// which needs a controller.
/// </summary>
public sealed class CreateClanTab : Component
{
    public ProfileWindow window;

    protected override void OnStart() =>
        SceneObject.AddChild(
            ClanSettingsPanel.Create(window.manageableCityController!, clanData: null, window.window.Close)
        );
}
