namespace Tarv.Client.Windows.Army;

/// <summary>Like units, as a tile shows them. A negative count stands for units that the viewer may not see.</summary>
public readonly record struct ArmyItemData(ProductionType type, int level, int count)
{
    public static ArmyItemData Of(DonatedGroup group) => new(group.type, group.level, group.count);

    /// <summary>Units at the level to which the city has researched them.</summary>
    public static ArmyItemData Of(City city, ProductionType type, int count) =>
        new(type, city.getResearchLevel(type), count);
}
