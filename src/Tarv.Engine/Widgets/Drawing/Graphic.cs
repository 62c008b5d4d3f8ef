namespace Tarv.Engine.Widgets.Drawing;

/// <summary>What a widget shows. It is drawn behind the widget's children.</summary>
public abstract class Graphic : WidgetPart
{
    private protected Graphic() { }

    public Color Color { get; set; } = Color.White;

    /// <summary>Fades this graphic alone and leaves its colour as it is.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Filters the colours of this graphic alone.</summary>
    public ColorMatrix? Filter { get; set; }

    /// <summary>A hole in this graphic, through which the pointer passes too.</summary>
    public CutOutMask? CutOut { get; set; }

    /// <summary>Set by the control whose state this graphic shows.</summary>
    internal Color StateTint { get; set; } = Color.White;

    internal abstract float MeasureWidth();

    internal abstract float MeasureHeight(float width);

    /// <param name="tint">Multiplies every colour.</param>
    internal abstract void Draw(Painter painter, Color tint);
}
