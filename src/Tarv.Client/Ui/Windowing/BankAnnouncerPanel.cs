/*
 * Shows a resource bar for a while as its amount counts up or down, then fades it out. Show picks
 * the bar of the resource, showBank resets it and starts Count on it, and Count hands it to
 * HideFader at the end. Each bar runs its own routine, so several can count at once.
 */
using System.Collections;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>Shows a store counting from its old amount to the new one, where no HUD shows it.</summary>
public sealed class BankAnnouncerPanel : SingletonComponent<BankAnnouncerPanel>
{
    public float fadeTime = 0.8f;
    public float showTime = 1.5f;

    private ResourceBankLabel titam;
    private ResourceBankLabel helium;
    private ResourceBankLabel antimatter;

    /// <summary>
    /// A resource other than these three shows nothing. Antimatter ignores maxValue and counts
    /// against int.MaxValue.
    /// </summary>
    public static void Show(Resource resource, int maxValue, int oldValue, int newValue)
    {
        if (resource == Resource.TITAN)
            showBank(instance.titam, maxValue, oldValue, newValue);
        else if (resource == Resource.HELIUM)
            showBank(instance.helium, maxValue, oldValue, newValue);
        else if (resource == Resource.ANTIMATTER)
            showBank(instance.antimatter, int.MaxValue, oldValue, newValue);
    }

    public static void showBank(ResourceBankLabel label, int maxValue, int oldValue, int newValue)
    {
        // The earlier count and fade must end before the bar is reset, or they would go on
        // changing the value and opacity of the new showing.
        label.StopAllRoutines();
        label.GetInChildren<HideFader>()?.DestroyComponentNow();
        label.SceneObject.SetActive(true);
        label.Widget.Opacity = 1;
        label.max = maxValue;
        label.value = oldValue;
        label.StartRoutine(instance.Count(label, newValue));
    }

    internal Widget Layout() =>
        Column(
                BankBar(out titam, Resource.TITAN).Hidden(),
                BankBar(out helium, Resource.HELIUM).Hidden(),
                BankBar(out antimatter, Resource.ANTIMATTER).Hidden()
            )
            .Spaced(Gap.Small)
            .At(Anchor.Top, Gap.Large)
            .Untouchable()
            .With(this);

    private IEnumerator Count(ResourceBankLabel label, int newValue)
    {
        int start = label.value;
        for (float time = 0; time <= showTime; time += Time.Delta)
        {
            // Goes by elapsed time, not by frames: from 100 to 200 with a showTime of 1.5, the bar
            // reads 150 after 0.75 seconds. The cast drops the fraction.
            label.value = (int)double.Lerp(start, newValue, time / showTime);
            yield return null;
        }

        // The last frame seldom falls exactly on showTime, so the exact amount is set here.
        label.value = newValue;
        HideFader.Hide(label.SceneObject, 0, fadeTime, false);
    }
}
