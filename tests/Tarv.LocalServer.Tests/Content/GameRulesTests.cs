/*
 * Loads the game's rules and checks their size, their id, that the kinds of effects and buffs are
 * in use, and that faulty files are refused. The tests share one loaded GameRules; a test that
 * needs other rules loads its own, through a callback or from a copied folder. EverythingIn walks
 * the loaded config by reflection to find which types occur in it.
 */
using System.Collections;
using Tarv.LocalServer.Content;
using Tarv.LocalServer.Content.Rules;

namespace Tarv.LocalServer.Tests.Content;

public sealed class GameRulesTests
{
    /// <summary>
    /// Half of this, 102,398 bytes, is the most that the rules may take, so that the other half
    /// stays free for the city.
    /// </summary>
    private const int ClientBufferBytes = 204_796;

    /// <summary>
    /// Shared by the tests, so none of them may change it.
    /// </summary>
    private static readonly GameRules Rules = GameRules.Load();

    [Fact]
    public void The_rules_fit_one_frame_with_room_for_a_city() =>
        Assert.InRange(Rules.Bytes.Length, 1, ClientBufferBytes / 2);

    [Fact]
    public void The_id_changes_when_a_rule_does_and_only_then()
    {
        // Nothing that varies from load to load, such as a time or a random number, may get into
        // the bytes.
        Assert.Equal(Rules.Bytes, GameRules.Load().Bytes);

        var moved = GameRules.Load(config => config.mapUrl = "http://127.0.0.1:1/{2}/{0}/{1}").Config;
        Assert.StartsWith("http://127.0.0.1:1/", moved.mapUrl);
        Assert.NotEqual(Rules.Config.sharedConfigId, moved.sharedConfigId);
    }

    [Fact]
    public void Every_kind_of_effect_and_buff_is_in_use()
    {
        // IsSubclassOf leaves out the two base types themselves, and an abstract class can have no
        // instance in a config. A newly declared kind fails the test until some rule uses it.
        var kinds = typeof(CombatEffectDecl)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract
                && (type.IsSubclassOf(typeof(CombatEffectDecl)) || type.IsSubclassOf(typeof(CombatBuffDecl)))
            );

        Assert.Empty(kinds.Except(EverythingIn(Rules.Config).Select(part => part.GetType())));
    }

    /// <summary>
    /// Each row gives a file, a text in it, its replacement and a part of the expected message. The
    /// text must match the file to the space: if it isn't found, the rules stay valid, nothing is
    /// thrown and the row fails. With 7x11 for 7x12, for instance, the limits of TITAN_MINE end one
    /// level short of 12.
    /// </summary>
    [Theory]
    [InlineData("city", "citySize: 48", "citySize: 40", "city.yaml:2: citySize: must be 48")]
    [InlineData("city", "combatFinishDelay", "combatEndDelay", "combatEndDelay: is not a key of SharedConfigDecl")]
    [InlineData("social", "  maxMembers: 30\n", "", "clan.maxMembers: is missing")]
    [InlineData("social", "\"^[0-9", "\"(^[0-9", "nicknameRegExp: Invalid pattern")]
    [InlineData("social", "  1:  [  20,", "  1:  [  25,", "leagues.1.minCombatRating: must be 20")]
    [InlineData("buildings", "      2:  [", "      20: [", "buildings.HALL.levels.20: must be level 2")]
    [InlineData("buildings", "  BARRACKS:", "  WALL:", "buildings.WALL: is already given at ")]
    [InlineData("buildings", "obstacleSize: 3", "obstacleSize: 4", "buildings.HALL.obstacleSize: must be from 1 to 3")]
    [InlineData("defences", "20 TITAN, 0,", "20 TITAN, 1s,", "buildings.WALL.levels.1.upgradeTime: must be 0")]
    [InlineData("defences", "speed: 1800", "height: 1", "GAUSS_CANNON.levels.1.attack.effect: needs a time or a speed")]
    [InlineData(
        "defences",
        "speed: 1800",
        "speed: 1800\n            positionTargeted: true",
        "effects.1: has no target here"
    )]
    [InlineData(
        "traps",
        "!StunEffectDecl {stunTime:",
        "!InvulnerabilityEffectDecl {duration:",
        "must hold a StunEffectDecl"
    )]
    [InlineData("traps", "important: false", "important: true", "buildings.BOMB_TRAP.important: must be false")]
    [InlineData("hall-limits", "7x12]", "7x11]", "hallLimits.TITAN_MINE: must end at the top level, 12")]
    [InlineData("hall-limits", "[  1x10,", "[   1x1,", "hallLimits.HALL: must let each hall level reach the next")]
    [InlineData(
        "troopers",
        "minProducerLevel: 10",
        "minProducerLevel: 11",
        "PLASMA_TANK.production.minProducerLevel: must be from 1 to 10"
    )]
    [InlineData("heroes", "    5: [7s]\n", "", "INVULNERABILITY has no level 5")]
    [InlineData("economy", "  7: 320 TITAN\n", "", "matchPrices.7: is missing")]
    [InlineData("economy", "id: shield2", "id: shield3", "shieldProductLots.1: the shop has icons only for")]
    [InlineData("items", ", 0.25]", "]", "artifactBonuses.HP: needs the levels 0 to 11")]
    [InlineData("tutorial", "mission: mission1", "mission: mission0", "tutorialSteps.5.mission: is not a mission")]
    public void A_broken_rule_is_refused_with_its_file_entry_and_fault(
        string file,
        string good,
        string bad,
        string message
    )
    {
        var folder = Directory.CreateTempSubdirectory("tarv-rules").FullName;
        try
        {
            // Load takes a whole folder, so the sound files are copied too, and the project's own
            // stay untouched.
            foreach (var path in Directory.GetFiles(ContentFolder.Rules))
                File.Copy(path, Path.Combine(folder, Path.GetFileName(path)));
            var broken = Path.Combine(folder, $"{file}.yaml");
            File.WriteAllText(broken, File.ReadAllText(broken).Replace(good, bad));

            var fault = Assert.Throws<ConfigException>(() => GameRules.Load(folder));
            Assert.Contains($"{broken}:", fault.Message);
            Assert.Contains(message, fault.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The game reads its own copy of the files, but they are edited where the project keeps them.</summary>
    [Fact]
    public void A_file_of_the_games_content_is_named_by_its_path_in_the_project()
    {
        var fault = Assert.Throws<ConfigException>(() => ContentFolder.ReadServerTable<object>("lost.yaml"));
        Assert.Equal("content/server/lost.yaml: no such file", fault.Message);
    }

    /// <summary>
    /// The dictionary arm must come before the sequence arm: a dictionary is also a sequence, but
    /// of entries, which match no arm and would hide their values. Keys are not visited. Strings
    /// and null yield nothing. Only public instance fields are followed, and the objects must form
    /// no cycle.
    /// </summary>
    private static IEnumerable<object> EverythingIn(object? value) =>
        value switch
        {
            IDictionary map => EverythingIn(map.Values),
            IEnumerable items => items.Cast<object>().SelectMany(EverythingIn),
            FExternalizable => value
                .GetType()
                .GetFields()
                .Where(field => !field.IsStatic)
                .SelectMany(field => EverythingIn(field.GetValue(value)))
                .Append(value),
            _ => [],
        };
}
