/*
 * Holds one action, which Init replaces and each update runs through UpdateNow; until Init has
 * been called, an update does nothing.
 */
namespace Tarv.Client.Ui.Displays;

/// <summary>Runs an action on every frame.</summary>
public sealed class UpdateComponent : Component
{
    private Action? updateAction;

    public UpdateComponent Init(Action action)
    {
        updateAction = action;
        return this;
    }

    public UpdateComponent UpdateNow()
    {
        updateAction?.Invoke();
        return this;
    }

    protected override void OnUpdate() => UpdateNow();
}
