using Tarv.LocalServer.Accounts;

namespace Tarv.LocalServer.Clans;

/// <param name="MinRating">What a player needs to join.</param>
internal sealed record Clan(ClanInfo Info, string Description, int MinRating)
{
    /// <summary>A clan as a player has set it up, if the rules allow that.</summary>
    public static Clan Vetted(ClanInfo info, string description, int minRating)
    {
        var rules = SharedConfig.i().clan;
        if (
            !M.isInRange(rules.nameMinLength, rules.nameMaxLength, info.name.Length)
            || !info.name.All(rules.nameSymbols.Contains)
        )
            throw new AssertException("Malformed clan name");
        if (Censor.Objects(info.name))
            throw GameException.Cause.CLAN_NAME_CENSOR.die();
        if (description.Length > rules.descriptionMaxLength)
            throw new AssertException("The description is too long");
        if (!M.isInRange(0, rules.combatRatingRestrictionMax, minRating))
            throw new AssertException("The rating limit is out of range");
        return new Clan(info, Censor.Clean(description), minRating);
    }
}
