namespace Tarv.Client.Ui.Displays;

/// <summary>How much of a resource is stored, and how full that makes the stores.</summary>
public sealed class ResourceBankLabel : Component
{
    public I18IntText label;
    public ProgressBar? progress;

    public int value
    {
        get;
        set => Show(ref field, value);
    } = int.MinValue;

    public int max
    {
        get;
        set => Show(ref field, value);
    }

    public void UpdateState()
    {
        label.value = value;
        progress?.MaxValue = max;
        progress?.Value = value;
    }

    private void Show(ref int setting, int newValue)
    {
        if (setting == newValue)
            return;
        setting = newValue;
        UpdateState();
    }
}
