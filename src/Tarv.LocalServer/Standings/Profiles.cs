using Tarv.LocalServer.Battles;

namespace Tarv.LocalServer.Standings;

/// <summary>What players may see of each other.</summary>
internal sealed class Profiles
{
    private readonly Game game;
    private readonly Achievements achievements;

    public Profiles(Game game)
    {
        this.game = game;
        achievements = game.Get<Achievements>();
        game.Routes.Serve<UserService>(this);
    }

    public UserProfile getUserProfile(Player player, UUID userId)
    {
        var subject = game.Players.Get(userId);
        var viewer = new SelfProfile(
            player.Nickname,
            player.City.getEconomyExp().getLevel(),
            achievements.StarsOf(player)
        );
        return new UserProfile(
            new CityProfile(subject.PresentCity()),
            achievements.ProfileOf(subject, own: subject == player),
            subject == player ? null : viewer
        );
    }

    public UserProfile takeAchievementReward(Player player, string name)
    {
        achievements.TakeReward(player, name);
        return getUserProfile(player, player.Id);
    }

    public City observe(Player player, UUID userId)
    {
        var owner = game.Players.Get(userId);
        var city = owner.PresentCity();
        city.clearPrivate(player.City);
        MendSinceRaid(city, raidedAt: game.Get<Mailbox>().LastDefenceEnd(owner));
        // The visitor's client would apply the updates of its own city to this one.
        if (player.Status == EnterStatus.IN_CITY)
            player.MoveTo(EnterStatus.NONE);
        return city;
    }

    /// <summary>
    /// The owner's own game mends a raid's damage when they next look at their city, which a bot never does. A visitor
    /// sees it mended as far as the time since the raid allows, at the pace at which the owner would see it mend.
    /// </summary>
    private void MendSinceRaid(City copy, long raidedAt)
    {
        var damage = copy.getBuildingIdToDamagedFraction();
        var mended = (double)(game.Now - raidedAt) / Math.Max(1, game.Config.buildingRepairTime);
        foreach (var (id, fraction) in damage.ToList())
        {
            if (fraction + mended >= 1)
                damage.Remove(id);
            else
                damage[id] = fraction + mended;
        }
    }
}
