namespace Tarv.Shared.Cities.Production;

/// <summary>Something that antimatter speeds up for a while: a mine or a production queue.</summary>
public interface Boostable
{
    bool isBoosted();

    long getBoostedTillTime();

    /// <summary>Absent for a mine level that cannot be boosted.</summary>
    BoostConfig? getBoostConfig();
}
