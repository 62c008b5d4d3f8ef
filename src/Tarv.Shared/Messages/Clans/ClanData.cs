namespace Tarv.Shared.Messages.Clans;

/// <summary>A clan's own page.</summary>
[GameSerializable]
public sealed partial class ClanData : FExternalizable
{
    public readonly ClanInfo clanInfo;
    public readonly int combatRating;
    public readonly List<ClanMemberRow> members;
    public readonly string description;

    /// <summary>The rating that a player needs to join.</summary>
    public readonly int combatRatingRestriction;
}
