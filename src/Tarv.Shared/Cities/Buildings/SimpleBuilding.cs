namespace Tarv.Shared.Cities.Buildings;

/// <summary>A building with no state of its own: a producer, the laboratory, a wall, a defence or a trap.</summary>
[GameSerializable]
public sealed partial class SimpleBuilding : CityBuilding
{
    private readonly BType type;

    public SimpleBuilding(SeqGen idGen, BuildingPosition pos, BType type)
        : base(idGen, pos) => this.type = type;

    public override BType getType() => type;
}
