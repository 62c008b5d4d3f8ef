namespace Tarv.Client.Ui.ScrollLists;

/// <summary>What shows an item in a row of a list. Its object's widget is the row.</summary>
public interface IScrollItemRenderer
{
    SceneObject sceneObject { get; }

    void UpdateItemData(object? data);
}

public abstract class ScrollItemRenderer<T> : Component, IScrollItemRenderer
{
    public SceneObject sceneObject => SceneObject;

    public void UpdateItemData(object? data) => UpdateItem((T)data!);

    /// <summary>Rows are reused, so this must set everything that another item may have changed.</summary>
    public abstract void UpdateItem(T data);
}
