/*
 * OnStart collects the widgets once, and subclasses fade them together through SetAlpha, which
 * changes nothing before that.
 */
namespace Tarv.Client.Ui.Fading;

/// <summary>A component that fades its object and then removes itself.</summary>
public abstract class Fader : Component
{
    private List<Widget> widgets = [];

    protected override void OnStart() => widgets = [.. OutermostWidgets(Transform)];

    protected virtual void SetAlpha(float alpha)
    {
        foreach (var widget in widgets)
            widget.Opacity = alpha;
    }

    /// <summary>
    /// Stops at the first widget on each branch; widgets nested under it are not set themselves.
    /// </summary>
    private static IEnumerable<Widget> OutermostWidgets(Transform root) =>
        root is Widget widget ? [widget] : root.SnapshotChildren().SelectMany(OutermostWidgets);
}
