namespace Tarv.Engine.Widgets.Drawing;

/// <summary>Stretches a texture, such as a camera's picture of a model, over its widget.</summary>
public sealed class RawImage : Graphic
{
    public RawImage() => CatchesPointer = true;

    /// <summary>Nothing shows without one.</summary>
    public Texture? Texture { get; set; }

    internal override float MeasureWidth() => 0;

    internal override float MeasureHeight(float width) => 0;

    internal override void Draw(Painter painter, Color tint)
    {
        if (Texture is not null)
            painter.Quad(Widget.Rect, new TextureRegion(Texture, Rect.Unit), Color * tint);
    }
}
