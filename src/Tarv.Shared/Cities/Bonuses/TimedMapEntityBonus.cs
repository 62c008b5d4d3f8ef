namespace Tarv.Shared.Cities.Bonuses;

/// <summary>The bonus of one entity held on the world map. It counts while the city's time is below <c>activeTill</c>.</summary>
[GameSerializable]
public sealed partial class TimedMapEntityBonus : FExternalizable
{
    public readonly BonusType bonusType;
    public readonly long activeTill;
}
