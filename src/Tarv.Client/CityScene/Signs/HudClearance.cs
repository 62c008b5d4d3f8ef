namespace Tarv.Client.CityScene.Signs;

/// <summary>
/// Fades a sign while it stands over a button or gauge of the city's HUD, or near the selected building's name and
/// buttons, so that a building near the screen's edge neither hides a button nor seems to label it. A sign that gives
/// way so takes no click either. Elsewhere, in a battle for one, it leaves the sign alone.
/// </summary>
public sealed class HudClearance : Component
{
    private const float FadeSeconds = 0.15f;

    /// <summary>The room kept round the selected building's menu, in canvas units, so that no word seems to join it.</summary>
    private const float MenuMargin = 24;

    // The HUD makes itself known, since a search of the scene on every frame would walk a whole battle for nothing.
    private static CityHudController? hud;
    private static int measuredFrame = -1;
    private static readonly List<Selectable> Found = [];
    private static readonly List<Rect> Controls = [];

    /// <summary>Whether the sign takes clicks of its own when it is in sight, as a bubble to collect does.</summary>
    private bool catchesPointer;

    /// <summary>The HUD whose controls the signs keep clear of, from its creation to its end.</summary>
    internal static void Watch(CityHudController shown) => hud = shown;

    internal static void Forget(CityHudController gone)
    {
        if (hud == gone)
            hud = null;
    }

    protected override void OnStart() => catchesPointer = !this.Widget.IgnoresPointer;

    protected override void OnLateUpdate()
    {
        MeasureHud();
        float opacity = this.Widget.Opacity;
        // Where there is nothing to keep clear of, a sign that has faded in costs no measure of its own.
        if (Controls.Count == 0 && opacity >= 1)
        {
            this.Widget.IgnoresPointer = !catchesPointer;
            return;
        }

        bool givesWay = IsOverHud(this.Widget.ScreenRect);
        this.Widget.IgnoresPointer = !catchesPointer || givesWay;
        float wanted = givesWay ? 0 : 1;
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

        // The menu as a whole, for the gaps between its name and its buttons, and round them, hold no control.
        if (hud.SceneObject.GetInChildren<BuildingMenu>() is { SceneObject.IsActive: true } menu)
            Controls.Add(menu.Widget.ScreenRect.Expand(MenuMargin * Canvas.Scale));
    }
}
