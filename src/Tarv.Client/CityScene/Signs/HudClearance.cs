namespace Tarv.Client.CityScene.Signs;

/// <summary>
/// Fades a sign while it stands over a button or gauge of the city's HUD, so that a building near the screen's edge neither
/// hides a button nor seems to label it. Elsewhere, in a battle for one, it leaves the sign alone.
/// </summary>
public sealed class HudClearance : Component
{
    private const float FadeSeconds = 0.15f;

    private static CityHudController? hud;
    private static int measuredFrame = -1;
    private static readonly List<Rect> Controls = [];

    protected override void OnLateUpdate()
    {
        float wanted = IsOverHud(this.Widget.ScreenRect) ? 0 : 1;
        float step = Time.RealDelta / FadeSeconds;
        this.Widget.Opacity = Maths.Clamp01(
            this.Widget.Opacity + Math.Clamp(wanted - this.Widget.Opacity, -step, step)
        );
    }

    private static bool IsOverHud(Rect sign)
    {
        MeasureHud();
        return Controls.Exists(control => control.Overlaps(sign));
    }

    /// <summary>Once a frame, for all signs.</summary>
    private static void MeasureHud()
    {
        if (measuredFrame == Time.FrameCount)
            return;

        measuredFrame = Time.FrameCount;
        Controls.Clear();
        if (hud.IsDestroyed())
            hud = Stage.Find<CityHudController>();
        if (hud is null || !hud.SceneObject.IsActive)
            return;

        // A control that spans the screen, such as the chat's drawer, is no button that a sign could hide.
        float largest = Screen.Size.X * Screen.Size.Y / 16;
        foreach (Selectable control in hud.SceneObject.GetAllInChildren<Selectable>())
        {
            Rect rect = control.Widget.ScreenRect;
            if (rect.Width * rect.Height < largest)
                Controls.Add(rect);
        }
    }
}
