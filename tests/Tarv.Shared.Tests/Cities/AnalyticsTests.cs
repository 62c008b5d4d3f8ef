/*
 * Checks the analytics events that city commands emit, by giving the recording environment a proxy
 * that turns each reported call into a line of text. A test runs commands against the city of the
 * base class, then compares the collected lines, so the order of events counts as much as their
 * arguments. The proxy has to be installed before the first command, because the environment drops
 * events while its receiver is null.
 */
using System.Reflection;

namespace Tarv.Shared.Tests.Cities;

public sealed class AnalyticsTests : CityTestBase
{
    private readonly List<string> events;

    public AnalyticsTests()
    {
        environment.Analytics = DispatchProxy.Create<SharedTarvEvents, EventLog>();
        // The proxy object both implements the interface and derives from EventLog, so the cast
        // works. The list is held by reference and shows events that are added later.
        events = ((EventLog)environment.Analytics).Lines;
    }

    [Fact]
    public void An_upgrade_reports_its_start_its_payments_and_the_time_that_was_bought()
    {
        player.upgradeBuilding(city.getHall().id);
        // 19 of the 20 seconds pass, so the finish event carries 1000 ms left out of 20000.
        Wait(19_000);
        player.finishUpgradeNow(city.getHall().id);

        Assert.Equal(
            [
                "buildingUpgradeStart 1 HALL 2 200 TITAN",
                "changeResource TITAN -200 4800 start upgrade",
                "changeAntimatter -1 999 finish upgrade",
                "buildingUpgradeFinish 1 HALL 2 1000 1 20000",
                "userLevelUp 2",
            ],
            events
        );
    }

    [Fact]
    public void Research_and_training_report_the_level_and_times_from_before_they_were_cleared()
    {
        Place(BType.BARRACKS);
        Place(BType.ARMY_CAMP);
        player.startResearch(Place(BType.LABORATORY).id, TrooperType.GIANT);
        Order(TrooperType.FIGHTER, 10);
        // One of ten seconds passes for both queues, hence 9000 ms left and a price of 9 in both
        // finish events.
        Wait(1000);
        player.finishCurrentResearchNow();
        player.finishTroopersProductionNow();

        Assert.Equal(
            [
                "unitsUpgradeStart GIANT 2 200 HELIUM",
                "produceTrooper 1000 False",
                "unitsUpgradeFinish GIANT 2 9 9000 10000",
                "finishTroopersProduction 9000 9",
            ],
            events.Where(line => !line.StartsWith("change"))
        );
    }

    [Fact]
    public void An_achievement_reports_each_level_once_and_keeps_it_when_the_progress_falls()
    {
        var pirate = new AchievementDecl
        {
            name = "pirate",
            predicate = new LootResourceAchievementPredicateDecl { resource = Resource.TITAN },
            levels = [.. new[] { 10, 50, 100 }.Select(Level)],
        };
        var state = new AchievementState();

        // Progress 60 passes the goals 10 and 50 in one call and reports two levels. Falling to 5
        // and returning to 60 reports nothing, 100 reaches the third goal, and 500 finds no level
        // left.
        Assert.Equal(
            [true, false, false, true, false],
            new[] { 60, 5, 60, 100, 500 }.Select(progress => state.updateProgress(pirate, progress, city)).ToList()
        );
        Assert.Equal(["gotAchievement pirate 1", "gotAchievement pirate 2", "gotAchievement pirate 3"], events);

        static AchievementLevel Level(int goal) => new() { finishProgress = goal, reward = new() };
    }

    /// <summary>Writes down each event's name and its arguments after the user id.</summary>
    public class EventLog : DispatchProxy
    {
        public List<string> Lines { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // The slice from index 1 needs at least one argument and would throw on an empty
            // array.
            Lines.Add($"{targetMethod!.Name} {string.Join(' ', args![1..])}");
            return null;
        }
    }
}
