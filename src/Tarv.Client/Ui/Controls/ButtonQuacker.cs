namespace Tarv.Client.Ui.Controls;

/// <summary>Lets a disabled control say why it is disabled when it is clicked.</summary>
public sealed class ButtonQuacker : Component, IPointerClickHandler
{
    private string? key;
    private bool preFormatted;
    private int lastUpdateFrameCount;

    public Selectable selectable => SceneObject.GetRequiredComponent<Selectable>();

    public void UpdateKey(string? i18Key) => SetReason(i18Key, isMessage: false);

    public void UpdateMessage(string? message) => SetReason(message, isMessage: true);

    /// <summary>Disables the control for the reason under a key, or enables it for null.</summary>
    public void UpdateDisabledKey(string? key)
    {
        UpdateKey(key);
        selectable.Interactable = key is null;
    }

    public void UpdateDisabledMessage(string? message)
    {
        UpdateMessage(message);
        selectable.Interactable = message is null;
    }

    public void UpdateDisabledSilent()
    {
        UpdateKey(null);
        selectable.Interactable = false;
    }

    public void UpdateEnabled()
    {
        (key, preFormatted) = (null, false);
        selectable.Interactable = true;
    }

    public void OnPointerClick(PointerData pointer)
    {
        // A click that has just disabled the control did its work, and needs no excuse.
        if (key is not null && !selectable.Interactable && lastUpdateFrameCount < Time.FrameCount)
            AnnouncerPanel.Show(preFormatted ? key : I18.Get(key), red: true);
    }

    private void SetReason(string? reason, bool isMessage) =>
        (key, preFormatted, lastUpdateFrameCount) = (reason, isMessage, Time.FrameCount);
}
