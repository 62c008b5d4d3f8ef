/*
 * Runs tutorial steps, mission unlocking and the city profile against a real test city. The base
 * class supplies the city, its developer, the rules and helpers that place buildings, order troops
 * and let time pass. Tests change that state step by step and ask IsDone, which finds the checker
 * for a step's config and gives it the city and the missions field. The order of actions and waits
 * matters, because each assertion describes the city at that moment.
 */
using Tarv.Shared.Tests.Cities;

namespace Tarv.Shared.Tests.Players;

/// <summary>What the tutorial, the missions and the profile make of a player's city and records.</summary>
public sealed class ProgressTests : CityTestBase
{
    private static readonly TrooperType Fighter = TrooperType.FIGHTER;

    private readonly LinkedHashMap<string, Mission> missions = new();

    [Fact]
    public void A_building_step_is_begun_by_placing_and_done_when_the_builder_leaves()
    {
        var begun = new StartConstructBuildingTutorialStepConfig { name = "begun", type = BType.BARRACKS };
        var built = new ConstructBuildingTutorialStepConfig { name = "built", type = BType.BARRACKS };
        Assert.Equal((false, false), (IsDone(begun), IsDone(built)));
        StartBuilding(BType.BARRACKS);
        Assert.Equal((true, false), (IsDone(begun), IsDone(built)));
        // Ends all running construction at once, which is the only difference between a step that
        // is begun and one that is built.
        developer.finishAll();
        Assert.True(IsDone(built));
    }

    [Fact]
    public void Ordered_troops_count_only_their_first_batch_and_trained_ones_must_match_exactly()
    {
        var ordered = new OrderedTroopsTutorialStepConfig
        {
            name = "ordered",
            type = Fighter,
            count = 3,
        };
        var trained = new HasTroopsTutorialStepConfig
        {
            name = "trained",
            type = Fighter,
            count = 3,
        };
        Place(BType.BARRACKS);
        Place(BType.ARMY_CAMP);
        // The shooter order separates the two fighter orders into different batches. Four fighters
        // are ordered in all, but only the first batch of 2 counts, which is short of the 3
        // wanted.
        Order(Fighter, 2);
        Order(TrooperType.SHOOTER);
        Order(Fighter, 2);
        Assert.False(IsDone(ordered));

        // The waits fit one troop per 1000: two fighters after 2000, the shooter and a third
        // fighter after 4000, a fourth after 5000. The second fighter batch has then moved to the
        // front, so the ordered step is done first; the trained step holds only while there are
        // exactly 3.
        Wait(2000);
        Assert.Equal((true, false), (IsDone(ordered), IsDone(trained)));
        Wait(2000);
        Assert.True(IsDone(trained));
        Wait(1000);
        Assert.False(IsDone(trained));
    }

    [Theory]
    [InlineData("first", "last")]
    [InlineData("last", null)]
    [InlineData("unknown", null)]
    [InlineData(null, null)]
    public void The_tutorial_ends_after_its_last_step_or_one_it_does_not_know(string? step, string? next)
    {
        // findNextStep takes only a name, so the list must be in the rules before it is called. An
        // unknown or null name gives null, like the last step does, and does not restart at the
        // first.
        rules.tutorialSteps =
        [
            new ClientConfirmableTutorialStepCondig { name = "first" },
            new ClientConfirmableTutorialStepCondig { name = "last" },
        ];
        Assert.Equal(next, TutorialUtil.findNextStep(step));
    }

    [Fact]
    public void A_mission_opens_with_the_first_star_of_the_one_before()
    {
        string[] ids = ["a", "b", "c", "unknown"];
        rules.missionStorageResources = new()
        {
            ["a"] = new(),
            ["b"] = new(),
            ["c"] = new(),
        };
        var won = new MissionCompletedTutorialStepConfig { name = "won", mission = "b" };

        // A record without stars opens nothing. Mission a is open because it is first; b stays
        // shut although it has a record, since a has no star.
        missions["b"] = new Mission();
        Assert.Equal(["a"], ids.Where(id => Mission.isEnabled(id, missions)));
        Assert.False(IsDone(won));

        // One star on b opens c, the next key in the rules, but b itself still depends on a and
        // remains shut.
        missions["b"].stars = 1;
        Assert.Equal(["a", "c"], ids.Where(id => Mission.isEnabled(id, missions)));
        Assert.True(IsDone(won));
    }

    [Fact]
    public void A_profile_shows_level_zero_for_what_cannot_be_fielded_and_does_not_follow_the_city()
    {
        // A troop missing from the rules gets no entry at all, whereas the healer, which is in the
        // rules but cannot be trained here, is entered with level 0.
        rules.troops.Remove(TrooperType.GIANT);
        Place(BType.BARRACKS);
        developer.setResearchLevel(Fighter, 2);

        var profile = new CityProfile(city);
        // The win is added after the profile was made, so a profile that shared the city's
        // statistics object would show 1 instead of 0.
        city.getStatistics().incAttackWins();

        Assert.Equal(
            (2, 0, 0),
            (profile.troops[Fighter], profile.troops[TrooperType.HEALER], profile.heroes[HeroType.MELEE])
        );
        Assert.False(profile.troops.ContainsKey(TrooperType.GIANT));
        Assert.Equal(0, profile.statistics.getSeasonAttackWins());
    }

    private bool IsDone(TutorialStepConfig step) =>
        TutorialStepMapper.getStep(step)!.isCompleted(step, city, EnterStatus.IN_CITY, missions);
}
