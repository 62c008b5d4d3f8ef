namespace Tarv.Client.Ui.Displays;

/// <summary>A badge that shows while its count is above zero.</summary>
public sealed class CounterPanel : Component
{
    public I18IntText text;

    public void UpdateCount(int count)
    {
        if (SceneObject.UpdateActive(count > 0))
            text.value = count;
    }
}
