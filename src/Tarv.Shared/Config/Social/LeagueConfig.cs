namespace Tarv.Shared.Config.Social;

/// <summary>One league: its span of combat rating and the bonus that a won attack earns in it.</summary>
[ConfigSerializable]
public sealed partial class LeagueConfig : FExternalizable
{
    public int minCombatRating;

    /// <summary>The first rating that belongs to the next league.</summary>
    public int maxCombatRating;
    public int titanBonusLoot;
    public int heliumBonusLoot;
}
