namespace Tarv.Shared.Players.Leagues;

/// <summary>The top players of a season, and the winners of the season before.</summary>
[GameSerializable, ValueConstructor]
public sealed partial class TopPlayersMembers : FExternalizable
{
    public readonly List<UserRatingInfo> members;
    public readonly List<UserRatingInfo> winners;

    public TopPlayersMembers(List<UserRatingInfo> members)
        : this(members, []) { }
}
