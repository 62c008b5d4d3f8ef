/*
 * Plays long random games on copies of one prepared city and compares the copies by hash. One test
 * sends the same calls to two cities, checks that refusals leave no trace and renews one city
 * through a copy now and then. The other advances one city in small steps and its twin mainly from
 * event to event. RandomCalls supplies the calls, and Send delivers them by name through the
 * command registry.
 */
namespace Tarv.Shared.Tests.Cities;

/// <summary>Two cities are sent the same random calls, sensible and not, by name through the stream.</summary>
public sealed class RandomPlayTests : CityTestBase
{
    private const int Games = 12;
    /// <summary>
    /// The games must be long enough for each command to succeed at least once, or the final check
    /// fails.
    /// </summary>
    private const int CallsPerGame = 2500;

    [Fact]
    public void Two_cities_stay_equal_and_a_refused_command_changes_nothing()
    {
        // The laboratory is required, since RandomCalls asks for its id without checking for null.
        foreach (var type in new[] { BType.BARRACKS, BType.ARMY_CAMP, BType.TITAN_MINE, BType.LABORATORY })
            Place(type);
        city.addBuilding(new JunkBuilding(city.getIdGen(), new(0, 0), BType.JUNK_GEYSER1, 3));
        city.updateTombs([new(1050, 1050)]);
        city.dischargeTraps([5, 6]);

        // PlayGame is lazy, so its games and assertions run only as ToHashSet draws the names.
        var succeeded = Enumerable.Range(1, Games).SelectMany(PlayGame).ToHashSet();

        // Otherwise the game might pass by having everything refused.
        Assert.Empty(typeof(CityService).GetMethods().Select(method => method.Name).Except(succeeded));
    }

    /// <summary>
    /// A client plays its city frame by frame and tells the server wherever something happened; the server plays only
    /// to each command. The two agree only if the cuts between those events make no difference.
    /// </summary>
    [Fact]
    public void A_city_cut_wherever_it_made_progress_plays_the_same_in_pieces_as_at_once()
    {
        foreach (var type in new[] { BType.BARRACKS, BType.ARMY_CAMP, BType.TITAN_MINE, BType.LABORATORY })
            Place(type);

        for (var seed = 1; seed <= 4; seed++)
        {
            var (whole, pieces) = (CopyOf(city), CopyOf(city));
            var dice = new RandomCalls(seed, whole);
            // The frame lengths have a generator of their own, so cutting time differently does
            // not change the calls.
            var frames = new Random(seed);
            for (var turn = 0; turn < 1500; turn++)
            {
                var time = whole.now() + 3 * dice.NextPause();
                while (pieces.now() < time)
                {
                    // A step lasts 1 to 299 ms and stops at the target time. When playTill reports
                    // that something happened, the whole city is played to the same moment;
                    // otherwise it skips the cut.
                    if (pieces.playTill(Math.Min(time, pieces.now() + frames.Next(1, 300))))
                        whole.playTill(pieces.now());
                }
                whole.playTill(time);
                Assert.True(HashOf(whole) == HashOf(pieces), $"game {seed}, turn {turn}");

                // The call is drawn once and sent to both, because drawing again would move the
                // generator on.
                var call = dice.NextCall();
                Send(call, whole);
                Send(call, pieces);
            }
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, and null on success. The call is deep-copied
    /// by the serializer each time, so the two cities cannot share argument objects.
    /// </summary>
    private static Exception? Send(ServiceCall call, City city) =>
        Record.Exception(() => CityCommands.registryFor(city).Call(GameSerializer.INSTANCE.deepCopy(call)));

    /// <summary>
    /// Checks that totals kept in two places agree: troopers with camp contents, banked titan with
    /// the buildings' shares, and positions with the grid.
    /// </summary>
    private static void AssertConsistent(City city)
    {
        Assert.All(Resource.values(), resource => Assert.True(city.getResource(resource) >= 0));
        Assert.Equal(
            city.usedProductionCapacity<TrooperType>(),
            city.getBuildings().OfType<ArmyCamp>().Sum(camp => camp.getUsedCapacity())
        );
        Assert.Equal(
            city.getTitanBank(),
            city.getBuildings().OfType<ResourceCapacitor>().Sum(capacitor => capacitor.getStoredAmount(Resource.TITAN))
        );
        Assert.All(city.getArmyQueue().getQueue(), item => Assert.True(item.count > 0));
        Assert.All(
            city.getBuildings(),
            building =>
                Assert.Equal(building.id, city.getCityGrid().getBuildingId(building.getPos().x, building.getPos().y))
        );
    }

    /// <summary>
    /// Yields the name of each command that succeeded.
    /// </summary>
    private IEnumerable<string> PlayGame(int seed)
    {
        var (first, second) = (CopyOf(city), CopyOf(city));
        var dice = new RandomCalls(seed, first);
        for (var turn = 0; turn < CallsPerGame; turn++)
        {
            var time = first.now() + dice.NextPause();
            first.playTill(time);
            second.playTill(time);

            var call = dice.NextCall();
            // Hashed after the clock has moved, so that changes made by time are not blamed on a
            // refused command.
            var before = HashOf(first);
            var failure = Send(call, first);
            var where = $"game {seed}, turn {turn}, {call}: {failure}";
            // Only these kinds of refusal are accepted; any other exception fails the game.
            Assert.True(failure is null or AssertExceptionBase or WrongCallException, where);
            Assert.True(failure?.Message == Send(call, second)?.Message, where);
            Assert.True(failure == null || HashOf(first) == before, where);
            Assert.True(HashOf(first) == HashOf(second), where);
            if (failure == null)
                yield return call.method;

            // One city goes on as a copy, so anything that the stream loses shows up as a difference.
            if (turn % 25 == 0)
            {
                AssertConsistent(first);
                second = CopyOf(second);
            }
        }
    }
}
