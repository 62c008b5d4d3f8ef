/*
 * Switches its object off and on as the window layer's onShowChanged reports windows opening and
 * closing.
 */
namespace Tarv.Client.Ui.Windowing;

/// <summary>Hides its object while a screen window is open.</summary>
public sealed class DisableOnScreenWindowShow : Component
{
    public WindowLayer windowLayer;

    private bool wasActive;

    protected override void OnCreate() => windowLayer.onShowChanged += OnShowChanged;

    /// <summary>
    /// Unsubscribes only on destruction, since the object must still hear the event while it is
    /// inactive.
    /// </summary>
    protected override void OnDestroy() => windowLayer.onShowChanged -= OnShowChanged;

    private void OnShowChanged(bool shown)
    {
        if (shown && SceneObject.ActiveSelf)
        {
            // Marks that it was hidden here, so an object already inactive is not switched on
            // later.
            wasActive = true;
            SceneObject.SetActive(false);
        }
        else if (!shown && wasActive)
        {
            wasActive = false;
            SceneObject.SetActive(true);
        }
    }
}
