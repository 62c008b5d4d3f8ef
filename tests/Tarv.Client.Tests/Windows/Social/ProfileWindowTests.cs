/*
 * Checks the profile window: taking a reward, jumping to the achievements, observing and visiting
 * another player, and the city's notice of a new achievement. Where a precise state is needed, the
 * test queues a canned answer or pushes an update through Game.Wire. Otherwise it plays against
 * real profiles, with a peer from AddVeteran as the other player.
 */
namespace Tarv.Client.Tests.Windows.Social;

public sealed class ProfileWindowTests : SocialWindowTest
{
    [IsolatedFact]
    public void A_finished_achievement_keeps_counting_once_its_reward_is_taken()
    {
        _ = Game.City;
        CityProfile city = Game.Await(Services.user.getUserProfile(AuthorizedUser.userId!)).city;
        // Both answers are queued before the window opens: the first is used up by opening the
        // profile, the second by taking the reward.
        Game.Wire.AnswerNext("getUserProfile", Profile(pendingReward: true));
        Game.Wire.AnswerNext("takeAchievementReward", Profile(pendingReward: false));
        Open("Profile");
        AssertHides("ProfileWindow.visit");
        ScrollDown();
        // While the reward waits to be taken, the row does not show its count.
        AssertHides("Walls destroyed");

        Open("Achievement.takeReward");

        Assert.Equal("walls", Assert.Single(Game.Wire.CallsTo("takeAchievementReward")).args[0]);
        AssertShows("Walls destroyed", I18.NumberBig(12_345));
        AssertHides("Achievement.takeReward");

        // Builds on the player's real city and one finished achievement, whose 12,345 already
        // exceeds the 10,000 asked for. The reward is null once it is no longer pending.
        UserProfile Profile(bool pendingReward)
        {
            AchievementReward? reward = pendingReward ? new() { economyExp = 1000, antimatter = 50 } : null;
            return new(city, new([new("walls", 3, 12_345, 10_000, reward, pendingReward, true)], 3, 3));
        }
    }

    [IsolatedFact]
    public void Clicking_the_achievements_header_brings_the_achievements_into_view()
    {
        Open("Profile");
        Game.Wait(0.5);
        Rect page = Game.Find<UserProfilePanel>().Widget.ScreenRect;
        int before = RowsInView();

        Open("ProfileWindow.achievements");
        Game.Wait(0.5);
        Rect header = Game.FindWidget("ProfileWindow.achievements").ScreenRect;
        // Y grows upwards, so this is the gap between the top edges of page and header. With tops
        // at 900 and 850 it is 50, which passes, while a header above the page gives a negative
        // gap and fails.
        Assert.InRange(page.Y + page.Height - (header.Y + header.Height), 0, 120);
        Assert.True(RowsInView() > before + 1, $"{RowsInView()} rows in view, {before} before");

        // Counts a row only if it is active and its centre lies within the page, so rows that
        // merely peek in at an edge are left out.
        int RowsInView() =>
            Stage
                .FindAll<AchievementRowRenderer>()
                .Count(row => row.SceneObject.IsActive && page.Contains(row.Widget.ScreenRect.Center));
    }

    [IsolatedFact]
    public void Another_player_is_compared_and_visited()
    {
        Peer bob = AddVeteran("Bob");
        ProfileWindow.ShowObserve(null, bob.Id, null);
        Game.Wait(0.5);
        AssertHides("ProfileWindow.createclan", "ProfileWindow.findclan");

        Open("ProfileWindow.visit");
        // The way home appears only on a visit. Loading must end as well before the next click.
        Game.WaitFor("city.home");
        Game.WaitUntil(() => !Game.IsLoading);
        Open("Profile");
        AssertShows("Bob");
        ScrollDown();
        AssertShows("Achievement.yours");
    }

    [IsolatedFact]
    public void The_city_announces_an_achievement_for_a_moment()
    {
        var finished = new LinkedHashMap<string, int> { ["walls"] = 2 };
        // Pushed as the server would send it, so no battle is needed to finish the achievement.
        Game.Wire.Push(new ConfirmableNotificationUpdate([new AchievementsNotification(new SeqGen(), finished)]));

        Game.WaitFor(I18.AchievementName("walls"));
        Game.Wait(3.2);
        AssertHides(I18.AchievementName("walls"));
    }

    /// <summary>
    /// The negative amount moves the page down to its lower rows, with the pointer over the panel
    /// so that the panel gets the scroll.
    /// </summary>
    private void ScrollDown()
    {
        Game.Scroll(ScreenReader.PointOf(Game.Find<UserProfilePanel>().Widget), -8);
        Game.Wait(1);
    }
}
