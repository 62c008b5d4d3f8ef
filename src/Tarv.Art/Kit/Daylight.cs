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
            SunColor = new(0.70f, 0.60f, 0.40f),
            SkyColor = new(0.47f, 0.51f, 0.68f),
            GroundColor = new(0.50f, 0.48f, 0.64f),
            ContactDarkening = 0.28f,
            ContactHeight = 0.5f,
            ShadowArea = shadowArea,
        };
}
