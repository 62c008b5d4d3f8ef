namespace Tarv.Client.Ui.Controls;

/// <summary>The click of a control, or a dull note when it is disabled. Add it before the control.</summary>
public sealed class ButtonSound : Component, IPointerClickHandler
{
    public bool forceError;

    public void OnPointerClick(PointerData pointer)
    {
        if (Get<Selectable>() is not { Enabled: true } control)
            return;

        bool refused = forceError || !control.Interactable;
        AudioController.i.PlayAudioClip2D(refused ? SceneAssets.clickErrorSound : SceneAssets.clickSound);
    }
}
