namespace Tarv.Client.Ui.Controls;

/// <summary>Covers a panel while any load is outstanding, with a spinner if that takes a while.</summary>
public sealed class WheelLoader : Component
{
    private const float SpinnerDelaySeconds = 0.2f;

    public SceneObject content;

    private readonly HashSet<object?> loads = new(ReferenceEqualityComparer.Instance);
    private SceneObject? wheel;
    private SceneObject? contentMouseBlock;
    private float startedAt;

    /// <param name="token">Names the load; null is a name too.</param>
    /// <param name="deactivateContent">Hides the content, instead of only keeping clicks from it.</param>
    public void StartLoad(object? token, bool deactivateContent = true)
    {
        if (loads.Count == 0)
            Cover(deactivateContent);
        loads.Add(token);
    }

    public void FinishLoad(object? token)
    {
        loads.Remove(token);
        if (loads.Count > 0)
            return;

        if (contentMouseBlock is null)
            content.SetActive(true);
        contentMouseBlock?.Destroy();
        wheel?.Destroy();
        contentMouseBlock = wheel = null;
    }

    protected override void OnUpdate()
    {
        if (loads.Count > 0 && wheel is null && Time.Now - startedAt >= SpinnerDelaySeconds)
            wheel = SceneObject.AddChild(UIAssets.wheelLoader.Spawn());
    }

    private void Cover(bool deactivateContent)
    {
        startedAt = Time.Now;
        if (deactivateContent)
            content.SetActive(false);
        else
            this.Widget.Under(Widget.Create("MouseBlock").On(Skin.Blank).Out(out contentMouseBlock));
    }
}
