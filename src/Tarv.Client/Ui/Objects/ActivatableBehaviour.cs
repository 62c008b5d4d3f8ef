namespace Tarv.Client.Ui.Objects;

/// <summary>A component that refreshes whenever it is shown, but never before its creator has initialised it.</summary>
public abstract class ActivatableBehaviour : Component
{
    [field: NotCopied]
    protected bool started { get; private set; }

    protected override void OnStart()
    {
        started = true;
        OnActivated();
    }

    protected override void OnEnable()
    {
        if (started)
            OnActivated();
    }

    protected override void OnDisable()
    {
        if (started)
            OnDeactivated();
    }

    protected abstract void OnActivated();

    protected virtual void OnDeactivated() { }
}
