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
        var city = game.Players.Get(userId).PresentCity();
        city.clearPrivate(player.City);
        // The visitor's client would apply the updates of its own city to this one.
        if (player.Status == EnterStatus.IN_CITY)
            player.MoveTo(EnterStatus.NONE);
        return city;
    }
}
