/*
 * Shows one announcement that times itself out. On start it removes older siblings with the same
 * text, and on each frame it ages, fades and checks whether newer siblings leave it room.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>A line of the announcer. It fades after a while, or goes at once when newer ones crowd it out or repeat it.</summary>
public sealed class Toast : Component
{
    private const float LifeSeconds = 3.5f;
    private const float FadeSeconds = 0.4f;
    internal const int MostAtOnce = 3;
    internal const float Widest = 1400;

    private float age;

    private string Text => SceneObject.GetRequiredComponentInChildren<Label>().Text;

    protected override void OnStart()
    {
        foreach (Toast other in Transform.Parent?.SceneObject.GetAllInChildren<Toast>() ?? [])
        {
            // Only earlier siblings go, so the newest of equal messages stays, with its full time
            // ahead.
            if (other.Transform.SiblingIndex < Transform.SiblingIndex && other.Text == Text)
                other.SceneObject.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        age += Time.RealDelta;
        // Full until 3.1 seconds, then falling: at 3.3 it is 0.2 / 0.4 = 0.5.
        this.Widget.Opacity = Maths.Clamp01((LifeSeconds - age) / FadeSeconds);
        int room = Transform.Parent?.SceneObject.Get<AnnouncerPanel>()?.Room ?? MostAtOnce;
        // Counts this toast and the newer ones: with four children and room for three, index 0
        // gives 4 and goes, index 1 gives 3 and stays.
        if (age >= LifeSeconds || Transform.Parent?.ChildCount - Transform.SiblingIndex > room)
            SceneObject.Destroy();
    }

    [Asset("UI/AnnounceMessage", Tone.Red, Icon.Warning)]
    [Asset("UI/AnnounceMessageBlue", Tone.Blue, Icon.Info)]
    private Widget Layout(Tone tone, Icon icon) =>
        Stack(
                Row(Picture(icon, 48), Body(out _).Outlined(Ink.Of(tone).Darker(0.6f)))
                    .On(Skin.Tag(tone))
                    .Padded(new Insets(Gap.Large, 12, 32, 12))
                    .With(new SlideIn())
            )
            .Named("Toast")
            .Set(it => it.MaxWidth = Widest);
}
