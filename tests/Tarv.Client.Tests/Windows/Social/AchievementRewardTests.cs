/*
 * Earns an achievement in real battles, then asks for its reward three times and expects one
 * payment. Row reads the achievement from the player's profile, RazeAHall fights one battle from
 * army to homecoming, and ScrollToAchievements brings the reward button into view. The first two
 * requests come from the button, the third goes to the service after a restart.
 */
using Tarv.Client.Tests.CombatScene;

namespace Tarv.Client.Tests.Windows.Social;

public sealed class AchievementRewardTests : CombatSceneTest
{
    private const string Achievement = "halls";

    [IsolatedFact]
    public void A_star_won_in_battle_pays_once_however_often_it_is_asked_for()
    {
        Arm("hall07");
        for (int left = Row().finishProgress; left > 0; left--)
            RazeAHall();
        // Read after the last battle, so that nothing gained there is mistaken for the reward.
        int expected = Game.City.getAntimatterBank() + Row().reward!.antimatter;

        ScrollToAchievements();
        // The handler is taken from the button and run twice with no frame between, so the second
        // call comes before the screen can be redrawn without the button.
        Action take = Game.FindWidget("Achievement.takeReward").SceneObject.GetInParents<Button>()!.Clicked!;
        take();
        take();
        Game.Step(3);
        Assert.Single(Game.Wire.CallsTo("takeAchievementReward"));
        Assert.False(Game.Shows("Achievement.takeReward"));
        Assert.Equal(expected, Game.City.getAntimatterBank());

        Game.Restart();
        // The request bypasses the window, so the refusal has to come from the service and not
        // from a hidden button.
        Services.user.takeAchievementReward(Achievement).handleAsync(_ => Assert.Fail("It was paid again"));
        Game.WaitFor(I18.GetGameException(GameException.Cause.NO_PENDING_ACHIEVEMENT_REWARD));
        Assert.Equal(expected, Game.City.getAntimatterBank());
    }

    private AchievementRow Row() =>
        Game.Await(Services.user.getUserProfile(AuthorizedUser.userId!))
            .achievements.rows.Single(row => row.name == Achievement);

    private void RazeAHall()
    {
        // The army is set anew for each battle, so losses in one do not weaken the next.
        Game.Cheats.setProduction(Army((Soldier, 20)));
        Game.Step(2);
        MatcherManager.LoadSimple(() => Services.user.startMission("mission1"));
        WaitForHud<CombatAttackHudController>();
        Hold(OpenGround, seconds: 1.5);
        Assert.Equal(3, FightToTheEnd().stars);
        GoHome();
    }

    private void ScrollToAchievements()
    {
        Game.Tap("Profile");
        Game.Wait(0.4);
        Game.Scroll(ScreenReader.PointOf(Game.Find<UserProfilePanel>().Widget), -8);
        Game.Wait(1);
    }
}
