namespace Tarv.Client.Ui.ScrollLists;

/// <summary>A row for items of several types. It makes the renderer for a type when the first such item reaches it.</summary>
public sealed class ScrollItemRendererProxy : ScrollItemRenderer<object>
{
    private readonly Dictionary<Type, Lazy<IScrollItemRenderer>> registry = [];
    private ViewStack viewStack = null!;

    /// <summary>For items of exactly this type. An item of a type that is not registered leaves the row as it is.</summary>
    public ScrollItemRendererProxy Register<T>(Func<IScrollItemRenderer> factory)
    {
        registry.Add(typeof(T), new(factory));
        return this;
    }

    public override void UpdateItem(object data)
    {
        if (data is ScrollItemStaticViewModel panel)
        {
            Show(panel.sceneObject);
        }
        else if (registry.GetValueOrDefault(data.GetType())?.Value is { } renderer)
        {
            Show(renderer.sceneObject);
            renderer.UpdateItemData(data);
        }
    }

    private void Show(SceneObject page)
    {
        if (page.Parent != viewStack.SceneObject)
            viewStack.AddChild(page);
        viewStack.selected = page;
    }

    [Asset("UI/Style/ScrollItemRendererProxy")]
    private ViewStack Layout() => viewStack = Widget.Create("Row").Add(new ViewStack());
}
