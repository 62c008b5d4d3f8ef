namespace Tarv.Shared.Config.WorldMap;

/// <summary>What a player can find on the world map.</summary>
[ConfigSerializable, GameSerializable]
public sealed class MapEntityType : EnumBase<MapEntityType>
{
    public static readonly MapEntityType ANTIMATTER_ARENA = new(0, null);
    public static readonly MapEntityType MINE_ARENA = new(1, BonusType.MINE_BOOST);
    public static readonly MapEntityType CAMP_ARENA = new(2, BonusType.ARMY_STORAGE);
    public static readonly MapEntityType BUILDER_ARENA = new(3, BonusType.BUILDING_BOOST);
    public static readonly MapEntityType TRAINER_ARENA = new(4, BonusType.TRAINING_BOOST);
    public static readonly MapEntityType OBELISK = new(5, null);
    public static readonly MapEntityType TITAN_MINE_ENTITY = new(6, null);
    public static readonly MapEntityType HELIUM_MINE_ENTITY = new(7, null);
    public static readonly MapEntityType CONTAINER_ENTITY = new(8, null);
    public static readonly MapEntityType ABANDONED_BASE = new(9, null);
    public static readonly MapEntityType HELIUM = new(10, null);
    public static readonly MapEntityType TITAN = new(11, null);

    /// <summary>What owning such an entity improves in the owner's city.</summary>
    [CanBeNull]
    public readonly BonusType? bonusType;

    private MapEntityType(int ordinal, BonusType? bonusType, [CallerMemberName] string name = "")
        : base(ordinal, name) => this.bonusType = bonusType;

    /// <summary>Whether a player can hold the entity: true of the five arenas.</summary>
    public bool isOwned() => this == ANTIMATTER_ARENA || bonusType != null;

    public bool isPermanent() => isOwned() || this == OBELISK;
}
