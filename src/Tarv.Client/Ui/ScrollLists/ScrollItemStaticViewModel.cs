namespace Tarv.Client.Ui.ScrollLists;

/// <summary>A row without data, such as a table's header. Its one object moves to whichever row shows it.</summary>
/// <param name="size">The row's length along the list.</param>
/// <param name="factory">Makes the object on first use, and again if it has been destroyed.</param>
public class ScrollItemStaticViewModel(float size, Func<SceneObject> factory)
{
    public float size { get; } = size;

    private SceneObject? made;

    public SceneObject sceneObject => made.IsDestroyed() ? made = factory() : made;

    /// <summary>Destroys the object, if it was ever made.</summary>
    public void Release()
    {
        if (!made.IsDestroyed())
            made.Destroy();
        made = null;
    }
}
