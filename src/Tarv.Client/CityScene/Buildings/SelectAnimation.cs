namespace Tarv.Client.CityScene.Buildings;

/// <summary>Lets its object swell and settle once.</summary>
public sealed class SelectAnimation : Component
{
    private const float maxScale = 1.2f;

    /// <summary>The change of scale in a second.</summary>
    private const float step = 2;
    private const float Swell = maxScale - 1;

    private float travelled;

    protected override void OnUpdate()
    {
        travelled = MathF.Min(2 * Swell, travelled + step * Time.Delta);
        Transform.LocalScale = new(1 + Maths.PingPong(travelled, Swell));
        if (travelled >= 2 * Swell)
            DestroyComponentNow();
    }
}
