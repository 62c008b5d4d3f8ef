namespace Tarv.Client.Ui.Displays;

/// <summary>Shows one of several pictures by its index, and hides for any other index.</summary>
public sealed class ImageSwitcher : Component
{
    public Sprite[] sprites = [];
    public Image? image;

    public void UpdateImage(int i)
    {
        if (SceneObject.UpdateActive(i >= 0 && i < sprites.Length))
            (image ??= SceneObject.GetRequiredComponent<Image>()).Sprite = sprites[i];
    }
}
