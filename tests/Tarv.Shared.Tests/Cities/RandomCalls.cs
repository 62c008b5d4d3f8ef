/*
 * Produces a repeatable stream of pauses and service calls from a seed, without carrying any of
 * them out. The caller plays the city for NextPause, then takes NextCall and sends it. NextCall
 * chooses a method, and Command fills its parameters by reflection, with the type and name of each
 * deciding the value. The city is only read, for its clock and building ids, so the stream depends
 * on the seed and on the city's state at each call.
 */
using System.Collections;
using System.Reflection;

namespace Tarv.Shared.Tests.Cities;

/// <summary>Makes up calls for a city. Most arguments are plausible; some are null, negative or huge.</summary>
internal sealed class RandomCalls(int seed, City city)
{
    /// <summary>
    /// Taken by reflection, so a command added to CityService is called without a change here,
    /// provided that Present can make its parameter types.
    /// </summary>
    private static readonly MethodInfo[] PlayerCommands = typeof(CityService).GetMethods();
    private static readonly int[] WildNumbers = [int.MinValue, -7, -1, 0, 1000, int.MaxValue - 1, int.MaxValue];
    /// <summary>
    /// The troopers must stay the first three entries, because Present cuts them off with a range
    /// when a TrooperType is wanted.
    /// </summary>
    private static readonly ProductionType[] Products =
    [
        TrooperType.FIGHTER,
        TrooperType.GIANT,
        TrooperType.HEALER,
        ScrollType.AOE_HEAL,
        ScrollType.AOE_DAMAGE,
    ];
    private static readonly ArtifactSlot[] Slots =
    [
        ArtifactSlot.BUILDING_ARMY_STORAGE,
        ArtifactSlot.BUILDING_PRODUCTION,
        ArtifactSlot.BUILDING_RESOURCE_STORAGE,
        ArtifactSlot.SCROLL_DAMAGE,
        ArtifactSlot.TROOPER_HP,
        ArtifactSlot.HERO1,
    ];

    /// <summary>
    /// All choices draw from this one generator, so an added, removed or reordered draw changes
    /// everything after it for the same seed.
    /// </summary>
    private readonly Random random = new(seed);

    /// <summary>
    /// About three calls in four follow with no pause, one in four after less than 1500 ms, and one
    /// in 400 after an hour, which lets long work finish.
    /// </summary>
    public long NextPause() =>
        random.Next(400) == 0 ? Dhms.h
        : random.Next(4) == 0 ? random.Next(1500)
        : 0;

    /// <summary>
    /// Orders and constructions get extra shares of 2 and 1 in 20, besides their chance among all
    /// commands, so that there is usually something for the others to act on.
    /// </summary>
    public ServiceCall NextCall() =>
        random.Next(20) switch
        {
            0 or 1 => Outside(),
            2 or 3 => Command(typeof(CityService).GetMethod(nameof(CityService.orderTrooperProduction))!),
            4 => Command(typeof(CityService).GetMethod(nameof(CityService.constructBuilding))!),
            _ => Command(Pick(PlayerCommands)),
        };

    private static ServiceCall Call<TService>(string method, params object?[] args) =>
        new(typeof(TService).Name, method, args);

    private ServiceCall Command(MethodInfo method) =>
        Call<CityService>(
            method.Name,
            [.. method.GetParameters().Select(parameter => Value(parameter.ParameterType, parameter.Name!))]
        );

    /// <summary>What the server and a developer do. It keeps the player supplied.</summary>
    private ServiceCall Outside() =>
        random.Next(12) switch
        {
            0 or 1 => Call<DebugCityService>(nameof(DebugCityService.fillBank)),
            2 => Call<DebugCityService>(nameof(DebugCityService.setBank), Number(), 300, 20, 20),
            3 => Call<DebugCityService>(nameof(DebugCityService.giveArtifacts), Artifact(), random.Next(3)),
            4 or 5 => Call<DebugCityService>(nameof(DebugCityService.giveConsumable), Consumable(), 2),
            6 => Call<DebugCityService>(nameof(DebugCityService.setHeroHp), HeroType.MELEE, 990),
            7 => Call<DebugCityService>(
                nameof(DebugCityService.setProduction),
                new LinkedHashMap<ProductionType, int> { [Pick(Products)] = random.Next(12) }
            ),
            8 => Call<CityInternalService>(nameof(CityInternalService.addClanCitadelTrooper), TrooperType.GIANT, 1),
            9 => Call<CityInternalService>(
                nameof(CityInternalService.setDonationRequestBlockedTill),
                city.now() + Dhms.m
            ),
            10 => Call<CityInternalService>(nameof(CityInternalService.buyProductLot), "gift", city.now()),
            _ => Call<CityInternalService>(nameof(CityInternalService.updateMapEntityBonuses), [MapBonuses()]),
        };

    /// <summary>
    /// One value in 40 is null, even for an int parameter, which cannot hold it.
    /// </summary>
    private object? Value(Type type, string name) => random.Next(40) == 0 ? null : Present(type, name);

    /// <summary>
    /// The arms are tried in order, so the building id test must stand before the plain int. BType
    /// mostly comes from the first 14 values, one time in ten from all. A type without an arm is
    /// taken for an EnumBase type.
    /// </summary>
    private object Present(Type type, string name) =>
        type.Name switch
        {
            nameof(Int32) when name.Contains("Id") || name == "moveMap" => BuildingId(),
            nameof(Int32) => Number(),
            nameof(String) => Pick(["day", "", "a name that is far too long"]),
            nameof(BType) => Pick(BType.values()[..(random.Next(10) == 0 ? ^0 : 14)]),
            nameof(TrooperType) => Pick(Products[..3]),
            nameof(ProductionType) => Pick(Products),
            nameof(ArtifactSlot) => Pick(Slots),
            nameof(BuildingPosition) => new BuildingPosition(Coordinate(), Coordinate()),
            nameof(DonatedGroup) => new DonatedGroup(TrooperType.GIANT, 1, Number()),
            nameof(FastArmyItem) => new FastArmyItem((ProductionType)Value(typeof(ProductionType), name)!, Number()),
            nameof(Artifact) => Artifact(random.Next(5) == 0 ? Number() : 0),
            nameof(Consumable) => Consumable(),
            _ when type.IsGenericType => Collection(type, name),
            _ => Pick(EnumBase.GetEnumValues(type)),
        };

    /// <summary>
    /// Makes a map or list of zero to two entries. The parameter's name is passed on, so the int
    /// keys of moveMap become building ids.
    /// </summary>
    private object Collection(Type type, string name)
    {
        var collection = Activator.CreateInstance(type)!;
        var types = type.GenericTypeArguments;
        for (var count = random.Next(3); count > 0; count--)
        {
            // Keys come from Present and are never null. The indexer overwrites a repeated key,
            // where Add could throw.
            if (collection is IDictionary map)
                map[Present(types[0], name)] = Maybe(types[1]);
            else
                ((IList)collection).Add(Maybe(types[0]));
        }
        return collection;

        // Null is possible only for reference types, since a list of ints cannot take it.
        object? Maybe(Type element) => element.IsValueType ? Present(element, name) : Value(element, name);
    }

    /// <summary>
    /// Half-built or upgrading buildings are favoured with 2 in 10, and the laboratory with 1 in
    /// 10. With no busy builder, 1 and 2 fall through to any building. The city must have a
    /// laboratory.
    /// </summary>
    private int BuildingId()
    {
        var busy = city.getBuilderHouses().Select(house => house.getBuilding()).OfType<CityBuilding>().ToList();
        return random.Next(10) switch
        {
            0 => Number(),
            1 or 2 when busy.Count > 0 => Pick(busy).id,
            3 => city.getLaboratory()!.id,
            _ => Pick(city.getBuildings()).id,
        };
    }

    /// <summary>
    /// Returns the same bonus zero, one or two times, so duplicates occur. The caller wraps the
    /// array in brackets, as params would otherwise take its elements for separate arguments.
    /// </summary>
    private TimedMapEntityBonus[] MapBonuses()
    {
        BonusType[] kinds =
        [
            BonusType.ARMY_STORAGE,
            BonusType.MINE_BOOST,
            BonusType.BUILDING_BOOST,
            BonusType.TRAINING_BOOST,
        ];
        var bonus = new TimedMapEntityBonus(Pick(kinds), city.now() + random.Next(20_000));
        return [.. Enumerable.Repeat(bonus, random.Next(3))];
    }

    /// <summary>
    /// Uses a bonus that the slot itself lists, so slot and bonus match.
    /// </summary>
    private Artifact Artifact(int level = 0)
    {
        var slot = Pick(Slots);
        return new Artifact(slot, slot.bonuses[0], level);
    }

    private Consumable Consumable() => new(Pick(ConsumableType.values()), random.Next(2));

    private int Coordinate() => random.Next(10) == 0 ? Pick(WildNumbers) : random.Next(40);

    /// <summary>
    /// One in five is a wild number, the rest are 0 to 4.
    /// </summary>
    private int Number() => random.Next(5) == 0 ? Pick(WildNumbers) : random.Next(5);

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, which is then out of range.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
