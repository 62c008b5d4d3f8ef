using System.Collections;

namespace Tarv.Client.Ui.Displays;

/// <summary>A row of stars in which each new one appears large, elsewhere on the screen, and flies to its place.</summary>
public sealed class FlyingStarsEpaulet : StarsEpaulet
{
    public const float APPEARENCE_TIME = 0.75f;
    public const float FLIGHT_DURATION = 0.75f;

    private static readonly Curve Appearance = Curve.Smooth((0, 0), (0.3f, 1.25f), (0.55f, 1), (1, 1));

    /// <summary>Where new stars appear. Without it they light up one after the other.</summary>
    public Widget? starSpawnPosition;

    /// <param name="count">How many are won by now.</param>
    /// <param name="showSequence">Flies every new star in turn, instead of only the last.</param>
    public override void UpdateStars(int count, bool showSequence = false)
    {
        if (count <= 0)
            Light(count);
        else if (starSpawnPosition is null)
            Routines.Start(StepUp(count));
        else if (count > this.count)
            Launch(showSequence ? this.count : count - 1, count, starSpawnPosition);
        this.count = count;
    }

    private void Launch(int first, int end, Widget origin)
    {
        if (first > this.count)
            Light(first);
        for (int star = first; star < Math.Min(end, starImages.Length); star++)
            Routines.Start(Fly(star, origin, delay: (star - first) * APPEARENCE_TIME));
    }

    private IEnumerator StepUp(int stars)
    {
        for (int lit = 1; lit <= stars && !IsDestroyed; lit++)
        {
            Light(lit);
            yield return Wait.Seconds(APPEARENCE_TIME);
        }
    }

    private IEnumerator Fly(int index, Widget origin, float delay)
    {
        yield return Wait.Seconds(delay);
        if (IsDestroyed)
            yield break;

        Widget star = UIAssets.battleStar.Spawn().Widget;
        this.Widget.Under(star);
        star.ScreenPosition = origin.ScreenRect.Center;
        yield return Over(APPEARENCE_TIME, progress => star.LocalScale = new Vector3(Appearance.Evaluate(progress)));

        Vector2 from = origin.ScreenRect.Center;
        Widget slot = starImages[index].Widget;
        yield return Over(
            FLIGHT_DURATION,
            progress =>
            {
                star.ScreenPosition =
                    from + (slot.ScreenRect.Center - from) * new Vector2(progress * progress, progress);
                star.LocalScale = new Vector3(float.Lerp(1, slot.Size.X / star.Size.X, progress));
            }
        );
        star.SceneObject.Destroy();
        if (!IsDestroyed)
            Light(index + 1);
    }

    private IEnumerator Over(float seconds, Action<float> show)
    {
        for (float time = 0; time < seconds && !IsDestroyed; time += Time.Delta)
        {
            show(time / seconds);
            yield return null;
        }
    }
}
