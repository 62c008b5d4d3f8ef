namespace Tarv.Client.CityScene.Signs;

/// <summary>
/// Fades a sign while it stands over a button or gauge of the city's HUD, so that a building near the screen's edge neither
/// hides a button nor seems to label it. Elsewhere, in a battle for one, it leaves the sign alone.
/// </summary>
public sealed class HudClearance : Component
{
    private const float FadeSeconds = 0.15f;

    // The HUD makes itself known, since a search of the scene on every frame would walk a whole battle for nothing.
    private static CityHudController? hud;
    private static int measuredFrame = -1;
    private static readonly List<Selectable> Found = [];
    private static readonly List<Rect> Controls = [];

    /// <summary>The HUD whose controls the signs keep clear of, from its creation to its end.</summary>
    internal static void Watch(CityHudController shown) => hud = shown;

    internal static void Forget(CityHudController gone)
    {
        if (hud == gone)
            hud = null;
    }

    protected override void OnLateUpdate()
    {
        MeasureHud();
        float opacity = this.Widget.Opacity;
        // Where there is nothing to keep clear of, a sign that has faded in costs no measure of its own.
        if (Controls.Count == 0 && opacity >= 1)
            return;

        float wanted = IsOverHud(this.Widget.ScreenRect) ? 0 : 1;
        float step = Time.RealDelta / FadeSeconds;
        this.Widget.Opacity = Maths.Clamp01(opacity + Math.Clamp(wanted - opacity, -step, step));
    }

    private static bool IsOverHud(Rect sign)
    {
        foreach (Rect control in Controls)
            if (control.Overlaps(sign))
                return true;
        return false;
    }

    /// <summary>Once a frame, for all signs.</summary>
    private static void MeasureHud()
    {
        if (measuredFrame == Time.FrameCount)
            return;

        measuredFrame = Time.FrameCount;
        Controls.Clear();
        if (hud.IsDestroyed() || !hud.SceneObject.IsActive)
            return;

        // A control that spans the screen, such as the chat's drawer, is no button that a sign could hide.
        float largest = Screen.Size.X * Screen.Size.Y / 16;
        hud.SceneObject.GetAllInChildren(Found);
        foreach (Selectable control in Found)
        {
            Rect rect = control.Widget.ScreenRect;
            if (rect.Width * rect.Height < largest)
                Controls.Add(rect);
        }
        Found.Clear();
    }
}
