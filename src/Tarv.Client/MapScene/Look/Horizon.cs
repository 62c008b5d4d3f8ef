namespace Tarv.Client.MapScene.Look;

/// <summary>Carries the bare ground, the shadows and the fog along with the player, so that the last tile's edge never shows.</summary>
public sealed class Horizon : Component
{
    // Metres beyond the avatar.
    private const float FogStart = 170;
    private const float FogEnd = 520;

    private const float ShadowReach = 300;
    private const float ShadowStep = 64;
    private const float TallestCaster = 50;

    public required Camera Camera { get; init; }
    public required SceneObject Avatar { get; init; }

    protected override void OnLateUpdate()
    {
        var centre = Vector3.Round(Avatar.Transform.Position / ShadowStep) * ShadowStep;
        Transform.Position = centre;

        var reach = new Vector3(ShadowReach, 0, ShadowReach);
        var distance = Vector3.Distance(Camera.Transform.Position, Avatar.Transform.Position);
        Camera.Lighting.ShadowArea = new Bounds(centre - reach, centre + reach + Vector3.Up * TallestCaster);
        Camera.Lighting.FogStart = distance + FogStart;
        Camera.Lighting.FogEnd = Camera.FarClip = distance + FogEnd;
    }
}
