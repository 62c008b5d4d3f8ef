namespace Tarv.Shared.Players.Profiles;

/// <summary>The viewer's own numbers, sent with another player's profile so that the two can be compared.</summary>
[GameSerializable]
public sealed partial class SelfProfile : FExternalizable
{
    public readonly string nickname;
    public readonly int economyLevel;

    /// <summary>Stars by achievement name.</summary>
    public readonly LinkedHashMap<string, int> achievements;
}
