namespace Tarv.Client.CityScene.Units;

/// <summary>How a unit gets about the city. Its speed is in milli-cells a second.</summary>
public readonly record struct Gait(bool isFlying, int moveSpeed, int rotationSpeed)
{
    public Gait(UnitConfig config)
        : this(config.isFlying, config.moveSpeed, config.rotationSpeed) { }
}
