using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Tutorial;

/// <summary>A pulsing frame round what is to be clicked, and a hand that reaches for it from the roomier side.</summary>
public sealed class TutorialMarker : Component
{
    private const float HandSize = 152;
    private const float SpotSize = 176;
    private const float Clearance = 12;
    private const float SecondsPerPoke = 1;
    private const float PokeLength = 32;
    private const float LongestReach = 72;
    private const float HandTilt = 0.7f;

    // A button low on the screen wears its price on top, so the hand comes to it from the side, unless it sits in a
    // corner, where the side is taken by the buttons beside it.
    private const float LowOnScreen = 0.35f;
    private const float LowTilt = 0.25f;

    /// <summary>Points round the rim of a circle on the ground at which its size on the screen is measured.</summary>
    private const int RimSamples = 16;

    private const float SmallestSpot = 48;

    /// <summary>Close by, the patch would fill the view: the ring stays a ring within it.</summary>
    private const float LargestSpot = 240;

    private Widget frame;
    private Widget hand;

    /// <summary>Finds open ground in view for the marker to stand on: its middle, and its radius in world units.</summary>
    private GroundFinder? groundFinder;

    private (Vector3 Middle, float Radius) ground;

    /// <summary>Where the camera stood when the ground was last looked for.</summary>
    private Matrix4x4? lookedFrom;

    /// <summary>Takes the size of its target, and cuts that out of the darkness.</summary>
    [Asset("UI/Tutorial/ShopLotTutorialMask")]
    [Asset("UI/Tutorial/OrderProductionTutorialMask")]
    public static Widget Frame() => new TutorialMarker().Layout(Skin.Halo);

    /// <summary>For a place in the world.</summary>
    public static Widget Spot() => new TutorialMarker().Layout(Skin.HaloRing).Square(SpotSize);

    /// <summary>
    /// Keeps the marker on a round patch of the ground, and no larger than the patch looks from the camera, so that
    /// however the view is zoomed, turned or moved, a click anywhere inside it lands on that patch. When the patch
    /// goes out of sight, the marker moves to another that <paramref name="findOpenGround"/> finds in view.
    /// </summary>
    public void PinTo(Func<(Vector3 Middle, float Radius)> findOpenGround) => groundFinder = new(findOpenGround);

    protected override void OnLateUpdate()
    {
        if (groundFinder is not null)
            StandOnGround(groundFinder.Find);

        float beat = 0.5f + 0.5f * MathF.Cos(MathF.Tau * Time.RealNow / SecondsPerPoke);
        frame.Opacity = float.Lerp(1, 0.7f, beat);

        Vector2 place = this.Widget.ScreenPosition / Screen.Size;
        bool fromLeft = place.X > 0.75f;
        var side = Vector2.Normalize(
            place.Y >= LowOnScreen ? new(fromLeft ? -HandTilt : HandTilt, -1)
            : place.X is > 0.25f and < 0.75f ? new(fromLeft ? -1 : 1, LowTilt)
            : new(fromLeft ? -HandTilt : HandTilt, 1)
        );
        float reach = MathF.Min(LongestReach, 0.3f * this.Widget.Size.Y);
        hand.Offset = side * (reach + PokeLength * beat + HandSize / 2);
        hand.LocalRotation = Quaternion.Euler(0, 0, float.RadiansToDegrees(MathF.Atan2(side.X, -side.Y)));
    }

    private void StandOnGround(Func<(Vector3 Middle, float Radius)> findOpenGround)
    {
        Camera camera = Camera.Main!;
        Matrix4x4 view = camera.Transform.LocalToWorld;
        bool fits =
            ground.Radius >= Reach(SmallestSpot, camera, ground.Middle)
            && Sight.Now().Shows(ground.Middle, ground.Radius);
        if (lookedFrom is null || !fits && lookedFrom != view)
            (ground, lookedFrom) = (findOpenGround(), view);

        (Vector3 middle, float radius) = ground;
        Vector2 centre = camera.WorldToScreenPoint(middle).ToXY2();
        float across = Across(camera, middle, radius);
        this.Widget.Sized(across, across).ScreenPosition = centre;
    }

    /// <summary>How far over the ground at this point the largest ring and its halo reach, in world units.</summary>
    public static float LargestReach(Vector3 at) => Reach(LargestSpot, Camera.Main!, at);

    /// <summary>How far over the ground at this point the smallest ring and its halo reach, in world units.</summary>
    public static float SmallestReach(Vector3 at) => Reach(SmallestSpot, Camera.Main!, at);

    /// <summary>
    /// The ring's width on the canvas, without its halo. A circle on the ground looks like an ellipse, so the ring
    /// takes its narrowest width; the halo reaches past it.
    /// </summary>
    private static float Across(Camera camera, Vector3 middle, float radius) =>
        Maths.Clamp(2 * (radius * PixelsPerUnit(camera, middle) / Canvas.Scale - Clearance), SmallestSpot, LargestSpot);

    private static float Reach(float across, Camera camera, Vector3 at) =>
        (across / 2 + Clearance) * Canvas.Scale / PixelsPerUnit(camera, at);

    private static float PixelsPerUnit(Camera camera, Vector3 at)
    {
        Vector2 centre = camera.WorldToScreenPoint(at).ToXY2();
        return Enumerable
            .Range(0, RimSamples)
            .Select(i => MathF.Tau * i / RimSamples)
            .Select(angle => at + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)))
            .Min(rim => Vector2.Distance(camera.WorldToScreenPoint(rim).ToXY2(), centre));
    }

    /// <summary>
    /// What a ring on the ground must keep clear of to be seen whole, halo and all: the edges of the view, and the guide
    /// with her words and the panels of a battle's HUD, which stand in front of it. Taken once for a search over many
    /// patches.
    /// </summary>
    public readonly record struct Sight(Camera Camera, Rect? Guide, IReadOnlyList<Rect> Panels)
    {
        public static Sight Now() =>
            new(
                Camera.Main!,
                Stage.Find<Ilvra>()?.ScreenRect,
                Stage.FindAll<HidesGround>().Select(panel => panel.Widget.ScreenRect).ToList()
            );

        /// <summary>Whether the ring that would stand on this patch of ground is seen whole.</summary>
        public bool Shows(Vector3 middle, float radius)
        {
            if (Camera.WorldToViewportPoint(middle).Z <= 0)
                return false;
            Vector2 centre = Camera.WorldToScreenPoint(middle).ToXY2();
            float reach = (Across(Camera, middle, radius) / 2 + Clearance) * Canvas.Scale;
            var ring = Rect.FromCorners(centre - new Vector2(reach), centre + new Vector2(reach));
            bool inView = ring.X >= 0 && ring.Y >= 0 && ring.Right <= Screen.Size.X && ring.Top <= Screen.Size.Y;
            return inView && Guide?.Overlaps(ring) != true && !Panels.Any(panel => panel.Overlaps(ring));
        }
    }

    /// <summary>Boxed, since a copy of the marker takes a bare delegate field for a handler that its template wires.</summary>
    private sealed record GroundFinder(Func<(Vector3 Middle, float Radius)> Find);

    [Asset("UI/Tutorial/CombatTutorialHand")]
    private static Widget LandingZone() => Stack(Spot().At(Anchor.Center));

    private Widget Layout(Sprite outline) =>
        Stack()
            .Under(
                Stack()
                    .On(outline)
                    .Out(out frame)
                    .With(new CutOutMask { CornerRadius = 28, Softness = 4 })
                    .Set(it => it.Margin = -Clearance),
                Picture(Icon.Hand, HandSize).Out(out hand).At(Anchor.Center)
            )
            .Untouchable()
            .With(this);
}
