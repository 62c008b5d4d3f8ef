/*
 * Compares the keys of the English text file with the keys that the client asks for. One test
 * scans the client's source with two regular expressions; two others build keys from enum values,
 * tables and server data through Family. Each removes the known keys from the wanted ones and
 * expects nothing to be left. The remaining tests look at the file itself: its keys must be
 * distinct and its texts must accept arguments.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarv.Client.Tests.Ui;

/// <summary>Holds the English file against all that asks for a text, whether or not another test goes that way.</summary>
public sealed partial class EnglishTests
{
    // Steps in the connection's log, a file's name and a plug-in's call.
    private static readonly string[] NoKeys =
    [
        "MakeConnected.",
        "OnConnectionLost.",
        "Application.Quit",
        "config.data",
        "LocationCallbackProxy.",
    ];

    private static readonly List<string> Keys = ReadKeys();

    [Fact]
    public void Each_key_stands_once() => Assert.Distinct(Keys);

    /// <summary>A dotted name may also be the stem of several keys, as "Menu.kick" is of its confirmation's.</summary>
    [Fact]
    public void Every_key_in_the_clients_source_has_a_text()
    {
        // Lines that are wholly comment are dropped, so that names quoted there ask for no text. A
        // comment behind code on the same line is still scanned.
        var named = Directory
            .EnumerateFiles(Path.Join(Repository.Root, "src", "Tarv.Client"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .Where(line => !line.TrimStart().StartsWith("//"))
            .ToList();

        // Shows that the scan finds something; with a wrong folder or pattern the checks below
        // would pass on an empty list.
        Assert.Contains("ok", Found(WholeKey(), named));
        Assert.Empty(Found(WholeKey(), named).Except(Keys));
        // A dotted name passes if it begins like an entry of NoKeys, is a key, or is the stem of
        // one. The dot added to the stem matters: "Menu.kick" passes through
        // "Menu.kick.confirm.title", but "Menu.ki" does not.
        Assert.Empty(
            Found(DottedName(), named)
                .Where(name => !NoKeys.Any(name.StartsWith))
                .Except(Keys)
                .Where(stem => !Keys.Any(key => key.StartsWith(stem + ".")))
                .ToList()
        );
    }

    [IsolatedFact]
    public void Every_family_of_keys_is_complete()
    {
        // Keys put together at run time escape the source scan, so their patterns are listed here
        // with the values that fill them. A new enum value asks for its texts by itself, while the
        // lists written out here must be extended by hand.
        string[] keys =
        [
            .. Family("BType.{0}.name BType.{0}.description", BType.values()),
            .. Family("TrooperType.{0}.name TrooperType.{0}.description", TrooperType.values()),
            .. Family("ScrollType.{0}.name ScrollType.{0}.description", ScrollType.values()),
            .. Family("HeroType.{0}.name", HeroType.values()),
            .. Family("HeroSkillType.{0} HeroSkillType.{0}.name HeroSkillType.{0}.desc", HeroSkillType.values()),
            .. Family("MapEntityType.{0}.name MapEntityType.{0}.info", MapEntityType.values()),
            .. Family("GameException.{0}", GameException.Cause.values()),
            .. Family("GameTextKey.{0} AnnouncerMessage.{0}", GameTextKey.values()),
            .. Family("attribute.priority.{0}", BClass.values()),
            .. Family("ClanRole.{0}", ClanRole.values()),
            .. Family("resourceName.{0} resourceNameD.{0}", Resource.values()),
            .. Family("ArtifactGrade.{0}", ArtifactGrade.values()),
            .. Family("ArtifactSlotType.{0} artifact.name.{0}", ArtifactSlotType.values()),
            .. Family("artifact.bonus.{0}", UIAssets.artifactBonusIcon.Keys),
            .. Family("ConsumableType.{0}.name", ConsumableType.values()),
            .. Family("InventoryWindow.{0}.name InventoryWindow.{0}.description", InventoryItemType.values()),
            .. Family("ConfigTextFile.{0}.title", ConfigTextFile.values()),
            .. Family("ShopPage.{0}", Enum.GetValues<ShopPage>()),
            .. Family("month.{0}", Enumerable.Range(1, 12)),
            .. Family("League.{0}", Enumerable.Range(0, UIAssets.leagueIcons.Length)),
            .. Family("League.sub.{0}", [1, 2, 3]),
            .. Family("format.time.{0}", ["d", "dh", "dhm", "dhms", "h", "hm", "hms", "m", "ms", "s"]),
            .. Family("building.menu.{0} info.{0}", ["upgrade", "restore", "remove"]),
            .. Family("NewItemPanel.newType.{0}", [BType.HALL, BType.BARRACKS, BType.SCROLL_FACTORY]),
            .. Family("ArmyPanel.title.{0}", [BType.ARMY_CAMP, BType.SCROLL_FACTORY, BType.CLAN_CITADEL]),
            .. Family("Menu.{0}.confirm.title Menu.{0}.confirm.text", ["kick", "assignDeputy", "unassignDeputy"]),
            .. Family("SpendAntimatterWindow.{0}.title SpendAntimatterWindow.{0}.content", ["boost", "boost_all"]),
            .. Family("{0}.title {0}.desc", ["networkError", "networkReachabilityError"]),
            .. Family(
                "BuildingMenu.{0}.title BuildingMenu.{0}.text",
                ["confirmCancelUpgrade", "confirmStorageCapacityOnCancelUpgrade"]
            ),
        ];

        Assert.Empty(keys.Except(Keys).ToList());
    }

    [IsolatedFact]
    public void All_that_the_server_offers_has_its_texts()
    {
        using var game = TestGame.NewPlayer();
        SharedConfigDecl config = SharedConfig.i();
        // Achievement names come from the player's profile, not from the shared configuration, so
        // they need a running game and a request.
        var achievements = game.Await(Services.user.getUserProfile(AuthorizedUser.userId!)).achievements.rows;
        // Tutorial steps name their keys in full and so need no pattern; a step without hints for
        // devices lacking a gyro adds none.
        string[] keys =
        [
            .. Family("ProductLot.{0}.name ProductLot.{0}.description", config.productLots.Select(lot => lot.id)),
            .. Family(
                "ShieldLotName.{0}.name ShieldLotName.{0}.description",
                config.shieldProductLots.Select(lot => lot.id)
            ),
            .. Family("Achievement.{0}.name Achievement.{0}.description", achievements.Select(row => row.name)),
            .. Family("Mission.{0}", config.missionStorageResources.Keys),
            .. config.tutorialSteps.SelectMany(step => step.hintTextKeys.Concat(step.noGyroHintTextKeys ?? [])),
        ];

        Assert.Empty(keys.Except(Keys).ToList());
    }

    /// <summary>A broken placeholder is logged as an error, which fails the test.</summary>
    [IsolatedFact]
    public void Every_text_can_be_filled_in()
    {
        using var engine = new TestEngine();

        // A brace left in the result means that a placeholder was not filled by the four
        // arguments.
        Assert.All(Keys, key => Assert.DoesNotContain("{", I18.Get(key, 1, 2, 3, 4)));
    }

    private static List<string> ReadKeys()
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Join(Repository.Root, "content/Lang/english.json")));
        // A name that occurs twice in the JSON is listed twice, which the test for distinct keys
        // relies on.
        return [.. file.RootElement.EnumerateObject().Select(member => member.Name)];
    }

    /// <summary>
    /// Fills all the patterns first and then splits at the blanks: "building.menu.{0} info.{0}"
    /// with "remove" gives "building.menu.remove" and "info.remove". A member whose text contains a
    /// blank would be torn into wrong keys.
    /// </summary>
    private static IEnumerable<string> Family<T>(string patterns, IEnumerable<T> members)
    {
        // An empty family would yield no keys and so pass unnoticed.
        Assert.NotEmpty(members);
        return members.SelectMany(member => patterns.Replace("{0}", $"{member}").Split(' '));
    }

    /// <summary>
    /// Group 1 of either pattern is the literal without its quotes. Lines are matched one at a
    /// time, so WholeKey misses a literal that stands on the line after its call; DottedName still
    /// finds it if it has a dot.
    /// </summary>
    private static List<string> Found(Regex pattern, List<string> lines) =>
        [.. lines.SelectMany(line => pattern.Matches(line)).Select(match => match.Groups[1].Value).Distinct()];

    /// <summary>A literal that goes straight into a lookup, dotted or not.</summary>
    [GeneratedRegex("""(?:I18\.Get\w*|(?<!\.)\b(?:Title|Heading|Body|Caption|TextButton)|\.Option)\("([\w.]+)"[,)]""")]
    private static partial Regex WholeKey();

    /// <summary>
    /// Needs at least one dot between words, so "ok" is not matched. An interpolated name such as
    /// "month.{0}" is not matched either, because of its brace.
    /// </summary>
    [GeneratedRegex("""(?<!cref=)"([A-Za-z]\w*(?:\.\w+)+)(?=")""")]
    private static partial Regex DottedName();
}
