namespace Tarv.Shared.Config.Social;

/// <summary>What an attack on another player does to the combat rating.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class CombatRatingWinLose : FExternalizable
{
    /// <summary>For three stars. Fewer earn their share of it.</summary>
    public int forWin;
    public int forLose;
}
