namespace Tarv.Engine.Widgets.Controls;

/// <summary>Lets the player set the value of the <see cref="ProgressBar"/> on the same object.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    /// <summary>Raised when the player changes the value.</summary>
    public event Action<float>? ValueChanged;

    public ProgressBar Bar => Get<ProgressBar>() ?? SceneObject.Add<ProgressBar>();

    public override void OnPointerDown(PointerData pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool OnBeginDrag(PointerData pointer) => Interactable;

    public void OnDrag(PointerData pointer)
    {
        Rect track = Widget.ContentRect;
        if (!Interactable || track.Width <= 0)
            return;

        float fraction = (Widget.ScreenToLocal(pointer.Position).X - track.X) / track.Width;
        float before = Bar.Value;
        Bar.Value = float.Lerp(Bar.MinValue, Bar.MaxValue, Bar.FillsFromRight ? 1 - fraction : fraction);
        if (Bar.Value != before)
            ValueChanged?.Invoke(Bar.Value);
    }
}
