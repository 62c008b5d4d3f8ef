namespace Tarv.Client.Ui.Displays;

/// <summary>Lets the player turn the model of the picture on its object by dragging.</summary>
public sealed class TemplateRenderImageRotator : Component, IDragHandler
{
    /// <summary>Degrees to a pixel.</summary>
    public float sensitivity = 0.2f;

    private TemplateRenderImage templateRenderImage;

    public void OnDrag(PointerData pointer)
    {
        templateRenderImage.target?.Transform.Rotate(0, -pointer.Delta.X * sensitivity, 0);
        templateRenderImage.Redraw();
    }

    protected override void OnCreate() => templateRenderImage = SceneObject.GetRequiredComponent<TemplateRenderImage>();
}
