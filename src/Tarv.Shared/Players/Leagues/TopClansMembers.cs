namespace Tarv.Shared.Players.Leagues;

/// <summary>The top clans, best first.</summary>
[GameSerializable]
public sealed partial class TopClansMembers : FExternalizable
{
    public readonly List<ClanRatingInfo> members;
}
