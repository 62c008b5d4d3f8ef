namespace Tarv.Client.Ui.Controls;

/// <summary>Drills down from a root page through a view stack, and returns to that page when it is hidden.</summary>
public sealed class ViewStackTab : Component
{
    public SceneObject backButton;
    public ViewStack viewStack;

    private int Depth => viewStack.Transform.ChildCount;

    public void Show(SceneObject child)
    {
        viewStack.AddChild(child);
        viewStack.selected = child;
        UpdateBackButton();
    }

    public void Back()
    {
        if (Depth > 1)
            ReturnTo(Depth - 2);
    }

    public void UpdateBackButton() => backButton.SetActive(Depth > 1);

    protected override void OnDisable()
    {
        if (Depth > 0)
            ReturnTo(0);
    }

    private void ReturnTo(int index)
    {
        viewStack.selected = viewStack.SceneObject.GetChild(index);
        while (Depth > index + 1)
            viewStack.SceneObject.GetChild(Depth - 1).DestroyDetach();
        UpdateBackButton();
    }
}
