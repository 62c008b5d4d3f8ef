namespace Tarv.Engine.Widgets.Controls;

public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>A property, so that its listeners can be set aside or replaced as well as added to.</summary>
    public Action? Clicked { get; set; }

    public void OnPointerClick(PointerData pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
