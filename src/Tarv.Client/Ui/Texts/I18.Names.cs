/*
 * Turns game values into text keys and looks them up through Get, GetOrNull and Format. A value's
 * own name becomes part of its key, so renaming an enumeration member or changing an id loses its
 * text unless the language files change too. Get answers a missing key with the key in angle
 * brackets and a warning, while GetOrNull returns null and so allows a fallback. The league
 * methods build on one another: the tier picks a template, and the place within the tier fills it.
 */
namespace Tarv.Client.Ui.Texts;

// The keys of the game's enumerations, lots, achievements and leagues.
public static partial class I18
{
    /// <summary>
    /// Both the tier and the place within it are computed from this, so a new value regroups the
    /// leagues and needs matching "League.sub" texts.
    /// </summary>
    private const int LeaguesPerTier = 3;

    /// <summary>The way in which the player is logged in, such as "Device"; empty before the login.</summary>
    public static string GetAuthType() =>
        Auth.currentAuthType?.name() is { } name ? name[0] + name[1..].ToLowerInvariant() : "";

    public static string GetGameException(string errorCause, params object?[]? args) =>
        Get($"GameException.{errorCause}", args);

    /// <summary>
    /// Goes through the overload above, so that a cause and its name as a string give the same key.
    /// </summary>
    public static string GetGameException(GameException.Cause cause, params object?[]? args) =>
        GetGameException(cause.name(), args);

    public static string NumberSmall(double value) => Get("format.number.small", value);

    public static string NumberBig(long value) => Get("format.number.big", value);

    /// <param name="value">What there is.</param>
    /// <param name="total">The limit; the largest integer stands for none.</param>
    public static string FormatOf(int value, int total) =>
        total == int.MaxValue ? Get("format.of.inf", value) : Get("format.of", value, total);

    public static string ShopPage(ShopPage page) => Get($"ShopPage.{page}");

    public static string BuildingName(BType type) => Get($"BType.{type}.name");

    public static string BuildingDescription(BType type) => Get($"BType.{type}.description");

    /// <summary>
    /// GetOrNull keeps a building without a text of its own for level zero from being reported as
    /// missing; it gets its usual name.
    /// </summary>
    public static string BuildingNameZeroLevel(BType type) =>
        GetOrNull($"BType.{type}.name.zeroLevel") ?? BuildingName(type);

    public static string ProductionName(ProductionType type) => Get(ProductionKey(type, "name"));

    public static string ProductionDescription(ProductionType type) => Get(ProductionKey(type, "description"));

    public static string AntimatterLotName(string lotId) => Get($"AntimatterProductLot.{lotId}");

    public static string ProductLotName(string lotId) => Get($"ProductLot.{lotId}.name");

    public static string ProductLotDescription(string lotId) => Get($"ProductLot.{lotId}.description");

    public static string ShieldLotName(string lotId) => Get($"ShieldLotName.{lotId}.name");

    public static string ShieldLotNameDescription(string lotId) => Get($"ShieldLotName.{lotId}.description");

    public static string AchievementName(string name) => Get($"Achievement.{name}.name");

    /// <summary>
    /// A text written for the exact level wins. It is formatted without arguments, so only the
    /// general text can show finishProgress as {0}.
    /// </summary>
    public static string AchievementDescription(string name, int level, long finishProgress) =>
        GetOrNull($"Achievement.{name}.level{level}.description")
        ?? Get($"Achievement.{name}.description", finishProgress);

    /// <summary>
    /// Null when the achievement has no such text.
    /// </summary>
    public static string? AchievementNamePostProgress(string name) => GetOrNull($"Achievement.{name}.postprogress");

    /// <summary>
    /// Ground is also the answer when both flags are false.
    /// </summary>
    public static string AttackTargetType(bool ground, bool air) =>
        Get(
            ground && air ? "attribute.targettype.any"
            : air ? "attribute.targettype.air"
            : "attribute.targettype.ground"
        );

    /// <summary>
    /// The multiplier is shown only above 1; at exactly 1 the names of the targets stand alone.
    /// </summary>
    public static string AttackPriority(BClass bClass, double multiplier)
    {
        var targets = Get($"attribute.priority.{bClass}");
        return multiplier > 1 ? Get("attribute.priorityWithMultiplier", targets, multiplier) : targets;
    }

    public static string ClanRole(ClanRole role) => Get($"ClanRole.{role}");

    public static string GameTextKey(GameTextKey key, params object?[]? args) => Get($"GameTextKey.{key}", args);

    public static string HeroSkillName(HeroSkillType type, int level) => Get($"HeroSkillType.{type}.name", level);

    public static string HeroSkillDesc(HeroSkillType type, params object?[]? args) =>
        Get($"HeroSkillType.{type}.desc", args);

    /// <summary>The resource's name in the form that follows an amount.</summary>
    public static string GetDeclensionResourceName(Resource resource) => Get($"resourceNameD.{resource}");

    public static string MapEntityName(MapEntityType type) => Get($"MapEntityType.{type}.name");

    public static string MapEntityInfo(MapEntityType type, double value) => Get($"MapEntityType.{type}.info", value);

    public static string GetMissionName(string id) => Get($"Mission.{id}");

    public static string GetMonth(int month) => Get($"month.{month}");

    public static string GetArtifactBonus(Artifact artifact) => Get("artifact.bonuspercent", artifact.getBonusValue());

    /// <summary>
    /// The bonus is taken as a duration in milliseconds: 5,400,000 shows as 1 hour and 30 minutes.
    /// </summary>
    public static string GetConsumableBonus(Consumable consumable) => FormatTimeRough(consumable.getBonusValue());

    /// <summary>
    /// Without arguments Get does no formatting, so a {0} for the place within the tier is still
    /// there for the callers. Leagues 1 to 3 share tier 1, and league 4 begins tier 2.
    /// </summary>
    public static string GetLeagueNameTemplate(int league) => Get($"League.{LeagueTier(league)}");

    /// <summary>The leagues of a tier count down from 3 to 1. Empty for a tier that is not divided.</summary>
    public static string GetLeagueSubName(int league) =>
        GetLeagueNameTemplate(league).Contains("{0}")
            ? Get($"League.sub.{LeaguesPerTier - (league + LeaguesPerTier - 1) % LeaguesPerTier}")
            : "";

    /// <summary>
    /// For league 5 the tier is 2 and the place is 3 - 7 % 3 = 2. A template without {0} ignores
    /// the empty place.
    /// </summary>
    public static string GetLeagueName(int league) => Format(GetLeagueNameTemplate(league), GetLeagueSubName(league));

    /// <summary>
    /// Trim removes the space that an emptied placeholder leaves at either end.
    /// </summary>
    public static string GetLeagueShortName(int league) => Format(GetLeagueNameTemplate(league), "").Trim();

    /// <summary>League 0 is a tier of its own.</summary>
    internal static int LeagueTier(int league) => (league + LeaguesPerTier - 1) / LeaguesPerTier;

    /// <summary>
    /// The runtime type's name leads the key, so equally named values of different production types
    /// keep separate texts. I18CustomFormatter builds its "production" keys here too, so a change
    /// of the pattern affects both.
    /// </summary>
    internal static string ProductionKey(ProductionType type, string part) => $"{type.GetType().Name}.{type}.{part}";
}
