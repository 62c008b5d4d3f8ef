namespace Tarv.Shared.Players.Leagues;

/// <summary>The table of the player's own league.</summary>
[GameSerializable]
public sealed partial class LeagueMembers : FExternalizable
{
    public readonly int league;
    public readonly List<UserLeagueInfo> members;
}
