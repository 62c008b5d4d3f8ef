namespace Tarv.Engine.Animations;

/// <summary>A component that plays clips on its object. Disabling it holds the pose; deactivating the object rewinds it.</summary>
public abstract class ClipPlayer : Component
{
    [NotCopied]
    private Rig? rig;

    /// <summary>1 is normal and 0 stands still.</summary>
    public float Speed { get; set; } = 1;

    private protected Rig Rig => rig ??= new(SceneObject);

    protected internal sealed override void OnDisable()
    {
        if (!SceneObject.IsActive)
            Rewind();
    }

    internal sealed override void OnAnimate()
    {
        try
        {
            Advance(Speed * Time.Delta);
        }
        catch
        {
            // It would fail in the same way in every frame.
            Enabled = false;
            throw;
        }
    }

    private protected abstract void Advance(float seconds);

    private protected abstract void Rewind();
}
