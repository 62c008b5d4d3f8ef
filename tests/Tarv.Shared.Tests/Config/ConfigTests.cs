/*
 * Checks figures worked out from the shared rules, such as prices, limits, skills and attack
 * damage, and the exact bytes in which configuration is serialized. Tests of the rules change a
 * small rule set and then ask it for a result. The byte tests build their objects by hand and
 * compare the whole output, so a change in field order or form shows up there.
 */
using Tarv.Shared.Tests.Cities;
using Tarv.Shared.Tests.Serialization;

namespace Tarv.Shared.Tests.Config;

public sealed class ConfigTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so this is filled again each
    /// time and a test may alter the rules.
    /// </summary>
    private readonly SharedConfigDecl rules = SmallRules.Create();

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(50, 10)]
    [InlineData(255, 25)]
    [InlineData(500, 50)]
    [InlineData(long.MaxValue, int.MaxValue)]
    public void The_price_of_time_is_flat_below_its_table_and_runs_on_above(long timeMs, int price)
    {
        // Below 100 the price stays at 10, though zero and negative times cost nothing. Between
        // the points it is interpolated and cut to a whole number: 255 gives 10 + 20 * 155 / 200 =
        // 25.5, so 25. Above 300 the last slope goes on, 500 giving 50, until the price is capped
        // at int.MaxValue.
        rules.timePrice = Interpolator.from(new Dictionary<long, int> { [100] = 10, [300] = 30 });
        Assert.Equal(price, rules.calcAntimatterPriceForTime(timeMs));
    }

    [Fact]
    public void A_hero_level_holds_every_skill_gained_up_to_it()
    {
        var levels = rules.getHero(HeroType.MELEE).levels;
        levels[1].levelupSkill = levels[3].levelupSkill = HeroSkillType.HEAL;

        // The skills available at a level are gathered by init, so it has to run after the levels
        // are changed. Heal is gained at levels 1 and 3, which gives counts of 1, 1 and 2.
        rules.init();

        Assert.Equal([1, 1, 2], levels.Values.Select(level => level.getAvailableSkills()[HeroSkillType.HEAL]));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, int.MaxValue)]
    public void The_required_hall_level_is_the_first_that_allows_so_many(int quantity, int hallLevel)
    {
        var hall = rules.getBuilding(BType.HALL);
        // Levels 1 and 2 allow one barracks and higher ones two. A quantity of 2 therefore needs
        // level 3, 0 is met by the first level, and 3 is allowed nowhere, which is answered with
        // int.MaxValue.
        foreach (var (level, config) in hall.levels)
            ((HallLevelConfig)config).limits[BType.BARRACKS] = new(level < 3 ? 1 : 2, 1);

        Assert.Equal(hallLevel, BLimits.calcRequiredHallLevelForQuantity(hall, BType.BARRACKS, quantity));
    }

    [Fact]
    public void A_bank_that_lacks_one_resource_pays_none()
    {
        var bank = new Bank(Resource.TITAN, 5);
        // The price is a copy of the bank plus one fragment, so the titan could be paid and the
        // fragment could not. The subtraction must throw before it takes anything, or titan would
        // no longer be 5.
        var failure = Assert.Throws<BadException>(() => bank.sub(new Bank(bank) { fragment = 1 }));

        Assert.EndsWith("from Bank{titan=5, helium=0, antimatter=0, fragment=0}", failure.Message);
        Assert.Equal(5, bank.titan);
    }

    [Fact]
    public void The_figures_of_an_attack_come_up_through_its_nested_effects()
    {
        var burn = new PeriodicalEffectBuffDecl { effect = new DamageEffectDecl { damage = 7 } };
        var shell = new ProjectileEffectDecl
        {
            type = ProjectileType.PLASMA_BALL,
            effect = new MultiEffectDecl([
                new AoeEffectDecl { effect = new DamageEffectDecl { damage = 10 } },
                new AddBuffEffectDecl { buff = burn },
                new InvulnerabilityEffectDecl { duration = 2500 },
            ]),
        };

        // The damage of 17 is the 10 of the area effect plus the 7 of the burn, found through the
        // projectile, the list and the buff. The area flag comes up from the first nested effect
        // in the same way.
        Assert.Equal((17, 70, true), (shell.getDamage(), shell.getDps(percent: false), shell.isAoe()));
        // The arguments are the direct damage and the duration turned from 2500 ms into 2.5
        // seconds; the burn's 7 is not among them.
        Assert.Equal([10, 2.5f], shell.getDescriptionArgs());
        // 17 damage every 2000 ms is 8.5 a second, rounded up to 9.
        Assert.Equal(9, new AttackDecl { relaxTime = 2000, effect = shell }.getDps());
    }

    [Fact]
    public void Tutorial_steps_that_share_their_spare_hints_write_them_once()
    {
        // Steps a and b hold this very array, not equal copies, which is what lets the serializer
        // refer back to it.
        string[] hints = ["h"];
        TutorialStepConfig[] steps =
        [
            new ClientConfirmableTutorialStepCondig { name = "a", noGyroHintTextKeys = hints },
            new HasBankTutorialStepConfig
            {
                name = "b",
                noGyroHintTextKeys = hints,
                helium = 1,
                titan = 2,
            },
            new ClientConfirmableTutorialStepCondig
            {
                name = "c",
                hintTextKeys = ["k"],
                skipByTap = true,
            },
        ];

        // The hint's text is written out in the first step alone; the second has a short reference
        // in its place. The third step has no spare hints and writes its own key in full.
        Samples.AssertBytes(
            "0F 03"
                + "62 000161 00 02 01 000168 00000000"
                + "64 000162 00 01 0002 00000000 00000001 00000002 00000000 00000000"
                + "62 000163 01 00016B 00 00000001",
            ConfigSerializer.INSTANCE.toBytes(steps.ToList())
        );
    }

    [Fact]
    public void The_configuration_travels_as_its_version_and_then_every_field_in_its_own_form()
    {
        // Few fields are set here; the others keep their defaults and are written all the same.
        // Adding, removing or reordering a field, or changing a default, therefore alters the
        // expected bytes.
        var root = new SharedConfigDecl
        {
            buildings = new()
            {
                [BType.WALL] = new BuildingConfig
                {
                    size = 1,
                    levels = new() { [1] = new BuildingLevelConfig { upgradePrice = new(Resource.TITAN, 5) } },
                },
            },
            leagues =
            [
                new LeagueConfig
                {
                    // Four different values make a swap of two league fields visible, as they must
                    // come out in the order 1, 2, 3, 4.
                    minCombatRating = 1,
                    maxCombatRating = 2,
                    titanBonusLoot = 3,
                    heliumBonusLoot = 4,
                },
            ],
            mapUrl = "u",
            sharedMapEntities = new()
            {
                [MapEntityType.TITAN] = new ResourceMapEntityConfig { resourceType = Resource.TITAN },
            },
        };

        // The protocol version leads the output because it is asked for in the call below. The
        // rest follows without field names, so a reader depends on the same order and widths.
        Samples.AssertBytes(
            "41360B7786BA1DB6"
                + "0000 00000000 00000000 00 3FC999999999999A"
                // a building's levels are of several kinds, so each carries its class id
                + "01 0D 00000001 00000000 00 01 00000000 00 01  01 00000001 37 00 00000005 0000000000000000 00000000"
                + "00 00 00 00"
                + "00000000 00000000 0000 00000000 00000000 00000000 00000000 00 00000000 00000000"
                + "00 00 00 00 00"
                + "00 00 00000008 0000000000000000 00 00000000"
                + "00 00 00 00 00 0000000000DBBA00 0000 0000 00"
                + "0010 5E5B302D39612D7A412D5A5F2D5D2B24 0000000C 00000001 0000000000002710"
                + "0000 0000000000000000 00 00 3F000000 41200000 00000005 00 0000000000000000"
                + "0000 0000 40C00000 42E60000"
                + "0000000000000000 00000000 0000000000000000  0000000000000000 00000000 0000000000000000"
                + "01 00000001 00000002 00000003 00000004"
                + "00000000 00000000 0000000E 0000000000000000 0000000000000000"
                + "00000000 00000000 00000000 00000000"
                + "03 000186A0 00002710 000003E8 00000014 0000000019BFCC00 0000000000000BB8"
                + "0000000000000000 0000000000000000 00000000 00000000 0000000000000000 00000000 00 00000000"
                + "0001 75 00000001 0000000000002710 00000000000DBBA0"
                // the shared configuration of an entity kind is one of several classes too
                + "01 0B 60 00  00 00"
                + "00000000 00000000 00000000 00 0000000000000000 00000000"
                + "00 00 00 00"
                + "0000000000000000 0000000000000000 0000000000000000 00"
                + "23 00 00 00 00000000 0000000000000000"
                + "0000000000000000 0000 00",
            ConfigSerializer.INSTANCE.toBytes(root, dynamic: false, withProtocolVersion: true)
        );
    }
}
