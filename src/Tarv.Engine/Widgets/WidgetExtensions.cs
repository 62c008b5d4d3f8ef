namespace Tarv.Engine.Widgets;

public static class WidgetExtensions
{
    extension(SceneObject sceneObject)
    {
        /// <summary>The rectangle of an object that was made with one.</summary>
        public Widget Widget =>
            sceneObject.Transform as Widget
            ?? throw new InvalidOperationException($"{sceneObject} has no rectangle: make it with Widget.Create");
    }

    extension(Component component)
    {
        public Widget Widget => component.SceneObject.Widget;
    }
}
