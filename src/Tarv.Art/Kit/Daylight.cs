namespace Tarv.Art.Kit;

/// <summary>The light that the models are painted for, and the angle from which they are first seen.</summary>
public static class Daylight
{
    /// <summary>From here a model shows its -x side on the left, in the sun, and its -z side on the right.</summary>
    public static Quaternion View => Quaternion.Euler(42, 45, 0);

    /// <summary>A warm sun from the upper left, and a cool fill that keeps the shaded sides readable.</summary>
    public static Lighting Over(Bounds shadowArea) =>
        new()
        {
            ToSun = new(-0.6f, 0.72f, 0.35f),
            SunColor = new(0.62f, 0.54f, 0.36f),
            SkyColor = new(0.56f, 0.60f, 0.76f),
            GroundColor = new(0.60f, 0.57f, 0.72f),
            ContactDarkening = 0.28f,
            ContactHeight = 0.5f,
            ShadowArea = shadowArea,
        };
}
