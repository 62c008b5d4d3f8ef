/*
 * Tests the rules of map entities, mines and donation requests against a small configuration. The
 * constructor assigns a fresh rules object to the global SharedConfig before each test, and the
 * tests then change that same object, so later calls see the change. Because this state is global,
 * the class belongs to the SharedConfig collection, whose tests do not run in parallel with each
 * other.
 */
using Tarv.Shared.Tests.Cities;

namespace Tarv.Shared.Tests.Messages;

/// <summary>The rules that travel with a message, for client and server to judge alike.</summary>
[Collection(nameof(SharedConfig))]
public sealed class MessageRuleTests
{
    private static readonly UUID Id = new(1, 2);
    private static readonly LatLon Here = new(0, 0);
    private static readonly LatLon Nearby = new(0, 0.001);

    private readonly SharedConfigDecl rules = SmallRules.Create();

    public MessageRuleTests() => SharedConfig.assign(rules);

    [Fact]
    public void An_entity_is_used_on_foot_from_within_its_range_and_a_container_is_seen_only_on_foot()
    {
        var obelisk = new MapEntity(Id, MapEntityType.OBELISK, Here);
        var container = new ContainerMapEntity(Id, MapEntityType.CONTAINER_ENTITY, Here, tillTime: 0, parentId: null);
        Assert.False(obelisk.canView(Here, walking: true));

        // The view range equals the distance to Nearby exactly, about 111 m, so the checks below
        // prove that the bound is inclusive. The interaction range of 50 falls short of it.
        rules.mapRanges = new() { [MapRangeType.INTERACT] = 50, [MapRangeType.VIEW] = Here.distanceTo(Nearby) };
        Assert.True(obelisk.canView(Nearby, walking: false));
        Assert.True(container.canView(Nearby, walking: true));
        Assert.False(container.canView(Here, walking: false));
        // Nearby is too far as well, so the refusal shows that speed is judged before distance.
        Assert.Equal("TOO_FAST", Refusal(walking: false));
        Assert.Equal("TOO_FAR", Refusal(walking: true));

        // An entry for the entity type replaces the general INTERACT range.
        rules.mapEntityInteractRanges[MapEntityType.OBELISK] = MapRangeType.VIEW;
        Assert.True(obelisk.canInteract(Nearby, walking: true));

        string Refusal(bool walking) =>
            Assert.Throws<GameException>(() => obelisk.checkInteract(Nearby, walking)).getErrorCause();
    }

    [Fact]
    public void A_mine_on_the_map_keeps_the_fraction_when_emptied_and_stops_when_full()
    {
        rules.sharedMapEntities[MapEntityType.TITAN_MINE_ENTITY] = new MineMapEntitySharedConfig
        {
            resource = Resource.TITAN,
            levels =
            {
                [1] = new() { speed = 2, storage = 1000 },
            },
        };
        var entity = new MineMapEntity(Id, MapEntityType.TITAN_MINE_ENTITY, Here, tillTime: 0);
        var mine = new MineMapEntityUserData(entity, level: 1, atoms: 0, time: 0);

        // At 2 per hour, 45 minutes yield 1.5. Only the whole 1 can be taken, and the remaining
        // half is completed a quarter of an hour later, exactly at one hour.
        mine.take(mine.getResource(45 * Dhms.m), 45 * Dhms.m);

        // 99 days would yield 4752, but the storage holds 1000.
        Assert.Equal([0, 1, 1000], new[] { Dhms.h - 1, Dhms.h, 99 * Dhms.d }.Select(mine.getResource));
    }

    [Fact]
    public void A_request_takes_troopers_that_fit_and_only_so_many_from_each_donor()
    {
        rules.donationMaxCount = 2;
        var citadel = new DonatedArmy();
        citadel.add(TrooperType.FIGHTER, level: 1, count: 8);
        var request = new ChatMessageDonationPayload("", citadel, maxCapacity: 10);
        citadel.removeAll();

        request.putDonation(Id, TrooperType.FIGHTER, level: 1);
        Assert.True(request.canDonateByMaxCount(Id));
        // The limit counts a donor's troopers over all types, so one FIGHTER and one SHOOTER use
        // up the 2. Another donor has a count of its own.
        request.putDonation(Id, TrooperType.SHOOTER, level: 1);

        Assert.False(request.canDonateByMaxCount(Id));
        Assert.True(request.canDonateByMaxCount(new UUID(3, 4)));
        Assert.True(request.canDonateByCapacity(TrooperType.FIGHTER));
        // Room is judged by trooper type: at the same moment a FIGHTER still fits and a GIANT does
        // not.
        Assert.False(request.canDonateByCapacity(TrooperType.GIANT));
    }
}
