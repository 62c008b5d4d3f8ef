namespace Tarv.Client.Ui.Controls;

/// <summary>Hears Escape. Of all enabled handlers, only the one that is drawn on top acts.</summary>
public sealed class BackButtonHandler : Component
{
    private static readonly List<BackButtonHandler> activatedHandlers = [];

    public event Action? onBack;

    public static BackButtonHandler? FindTopHandler(List<BackButtonHandler> handlers)
    {
        BackButtonHandler? top = null;
        foreach (BackButtonHandler handler in handlers)
        {
            if (!handler.IsDestroyed && (top is null || IsOnTop(top.Transform, handler.Transform)))
                top = handler;
        }

        return top;
    }

    /// <summary>Whether b is drawn above a: it lies inside a, or in a later branch.</summary>
    public static bool IsOnTop(Transform a, Transform b) => PathOf(a).SequenceCompareTo(PathOf(b)) < 0;

    public static int CalcDepth(Transform a) => a.Parent is { } parent ? CalcDepth(parent) + 1 : 0;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            activatedHandlers.Add(this);
    }

    protected override void OnLateUpdate()
    {
        if (activatedHandlers.Count == 0)
            return;

        BackButtonHandler? top = FindTopHandler(activatedHandlers);
        activatedHandlers.Clear();
        top?.onBack?.Invoke();
    }

    protected override void OnDisable() => activatedHandlers.Remove(this);

    /// <summary>The sibling indexes from the root down.</summary>
    private static int[] PathOf(Transform transform)
    {
        var path = new int[CalcDepth(transform) + 1];
        int depth = path.Length;
        for (Transform? step = transform; step is not null; step = step.Parent)
            path[--depth] = step.SiblingIndex;
        return path;
    }
}
