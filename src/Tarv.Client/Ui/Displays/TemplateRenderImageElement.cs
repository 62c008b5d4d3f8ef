namespace Tarv.Client.Ui.Displays;

/// <summary>Where in the interface a model is shown.</summary>
public enum TemplateRenderImageContext
{
    None,
    Shop,
    WuvoTowerHall,
    NewBuilding,
}

/// <summary>On a model's root: where the camera stands for its picture in one context, or in any for none.</summary>
public class TemplateRenderImageElement : Component
{
    public TemplateRenderImageContext context;
    public Vector3 cameraPosition = new(-4, 9, -4);
    public Vector3 lookAtPosition;
}

public sealed class TemplateRenderImageElementForShop : TemplateRenderImageElement;
