namespace Tarv.Client.Windows.Army;

/// <summary>Like units, as a tile shows them. A negative count stands for units that the viewer may not see.</summary>
public readonly record struct ArmyItemData(ProductionType type, int level, int count)
{
    public static ArmyItemData Of(DonatedGroup group) => new(group.type, group.level, group.count);

    /// <summary>Units at the level to which the city has researched them.</summary>
    public static ArmyItemData Of(City city, ProductionType type, int count) =>
        new(type, city.getResearchLevel(type), count);

    /// <summary>What the city has in store of these types, in their order.</summary>
    public static IEnumerable<ArmyItemData> StoredIn(City city, IEnumerable<ProductionType> types) =>
        from type in types
        let count = city.getProductionStorage().GetOrDefault(type, 0)
        where count > 0
        select Of(city, type, count);

    /// <summary>The troops that the clan has given, by type and then by level.</summary>
    public static IEnumerable<ArmyItemData> DonatedTo(ClanCitadel citadel) =>
        citadel.getDonatedArmy().getGroups().Order(Comparer<DonatedGroup>.Create(ClanComparison)).Select(Of);

    private static int ClanComparison(DonatedGroup e1, DonatedGroup e2) =>
        (e1.type.ordinal(), e1.level).CompareTo((e2.type.ordinal(), e2.level));
}
