namespace Tarv.Shared.Cities.Buildings;

/// <summary>An obstacle. A builder clears it by upgrading it to level 1, which removes it and pays antimatter.</summary>
[GameSerializable]
public sealed partial class JunkBuilding : CityBuilding
{
    private readonly BType type;
    private readonly int antimatter;

    public JunkBuilding(SeqGen idGen, BuildingPosition pos, BType type, int antimatter)
        : base(idGen, pos)
    {
        this.type = type;
        this.antimatter = antimatter;
    }

    public override BType getType() => type;

    public int getAntimatter() => antimatter;
}
