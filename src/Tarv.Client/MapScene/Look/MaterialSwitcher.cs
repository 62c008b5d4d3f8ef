/*
 * Copies a day or night look into the working materials, sets the fog and Fresnel colours to
 * match, and adjusts the sheen to the camera's height. ChangePosition only stores the place;
 * OnUpdate does the work, once there is both a position and a main camera. The day check runs
 * before the sheen, because a switch overwrites the sheen and marks it for renewal in the same
 * frame.
 */
namespace Tarv.Client.MapScene.Look;

/// <summary>A material in use, and the two looks that it takes on.</summary>
public sealed record DayNightMaterial(Material day, Material night)
{
    /// <summary>
    /// A clone, so that copying the night look into it leaves the day template as it was.
    /// </summary>
    public Material changing { get; } = day.Clone();
}

/// <summary>Gives the map its day or night look, by the real sun at the player's place, and a sheen that grows with height.</summary>
public sealed class MaterialSwitcher : Component
{
    private const float HeightTolerance = 0.0001f;

    /// <summary>
    /// Null equals neither true nor false, so the first check applies a look whichever it is.
    /// </summary>
    private bool? _prevNight;
    /// <summary>
    /// Makes the first automatic check due at once.
    /// </summary>
    private float _lastDayNightCheckTime = float.NegativeInfinity;
    private LatLon? position;
    private float _lastCamY = float.NegativeInfinity;

    public enum DayNightMode
    {
        auto,
        forceDay,
        forceNight,
    }

    /// <summary>The camera's heights at which the sheen is weakest and strongest.</summary>
    public required Vector2 camMinMax { get; init; }

    /// <summary>In seconds.</summary>
    public required float dayNightCheckInterval { get; init; }
    public required Color dayFog { get; init; }
    public required Color nightFog { get; init; }
    public required Color dayFrenel { get; init; }
    public required Color nightFrenel { get; init; }
    public required Material[] camHeightChangingMaterials { get; init; }
    public required DayNightMaterial[] dayNightMaterials { get; init; }
    public required Material[] dayNightFrenelColorMaterials { get; init; }
    public DayNightMode dayNightMode { get; set; }

    public static void CopyMaterial(Material dest, Material source) => dest.CopyFrom(source);

    public void ChangePosition(LatLon pos) => position = pos;

    public void CheckDayNight(LatLon pos)
    {
        _lastDayNightCheckTime = Time.Now;
        var night =
            dayNightMode == DayNightMode.auto ? DayNightHelper.IsNight(pos) : dayNightMode == DayNightMode.forceNight;
        if (_prevNight == night)
            return;

        Log.Debug($"Switching to {(night ? "Night" : "Day")}");
        _prevNight = night;
        Camera.Main?.Lighting.FogColor = night ? nightFog : dayFog;
        foreach (var material in dayNightMaterials)
            CopyMaterial(material.changing, night ? material.night : material.day);
        foreach (var material in dayNightFrenelColorMaterials)
            material.SetColor("_FresCol", night ? nightFrenel : dayFrenel);

        // The copies have overwritten the sheen.
        _lastCamY = float.NegativeInfinity;
    }

    protected override void OnUpdate()
    {
        if (position is null || Camera.Main is not { } camera)
            return;

        // A forced mode is checked each frame, so a change of mode shows without delay, and an
        // unchanged result returns early. Automatic mode works out the sun's times, so it waits
        // for the interval, also after a forced mode has ended.
        if (dayNightMode != DayNightMode.auto || Time.Now - _lastDayNightCheckTime > dayNightCheckInterval)
            CheckDayNight(position);
        if (Math.Abs(camera.Transform.Position.Y - _lastCamY) >= HeightTolerance)
            UpdateSheen(camera.Transform.Position.Y);
    }

    private void UpdateSheen(float cameraHeight)
    {
        _lastCamY = cameraHeight;
        // With limits of 10 and 30, a height of 20 gives a share of 0.5, and so a power of 3.85
        // and a fade of 0.175.
        var share = Maths.InverseLerp(camMinMax.X, camMinMax.Y, cameraHeight);
        foreach (var material in camHeightChangingMaterials)
        {
            material.SetFloat("_FresnelPower", Maths.Lerp(7, 0.7f, share));
            material.SetFloat("_Fade", Maths.Lerp(0.2f, 0.15f, share));
        }
    }
}
