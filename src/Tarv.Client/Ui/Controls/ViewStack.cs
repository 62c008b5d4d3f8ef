namespace Tarv.Client.Ui.Controls;

/// <summary>Shows exactly one of its children.</summary>
public sealed class ViewStack : Component
{
    public SceneObject? selected
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdatePages();
        }
    }

    /// <summary>Appends a page, which starts hidden unless it is the first.</summary>
    public void AddChild(SceneObject child)
    {
        SceneObject.AddChild(child);
        selected ??= child;
        UpdatePages();
    }

    private void UpdatePages()
    {
        foreach (Transform page in Transform.SnapshotChildren())
            page.SceneObject.SetActive(page.SceneObject == selected);
    }
}
