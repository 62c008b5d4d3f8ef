/*
 * Lists the reasons for refusing a request and builds the exceptions that carry them. Code picks a
 * cause and calls die to throw, or create to get the exception without throwing. GameException
 * keeps only the cause's name and the arguments, and both its isCause and ServiceError.isKnown
 * compare that name, not the ordinal or the object. The name is therefore the identity that client
 * and server must agree on.
 */
namespace Tarv.Shared.Cities.Commands;

public sealed partial class GameException
{
    /// <summary>Why a request was refused. A cause travels as its name, which is also its key in the language file.</summary>
    public sealed class Cause : EnumBase<Cause>
    {
        /// <summary>
        /// The ordinals run from 0 without gaps, in the order of declaration. As nameof takes the
        /// text from the field, renaming a field also changes the name that is sent and looked up
        /// in the language file; a peer with the old name would no longer match it.
        /// </summary>
        public static readonly Cause ASSERTION = new(0, nameof(ASSERTION));
        public static readonly Cause SERVER_ERROR = new(1, nameof(SERVER_ERROR));
        public static readonly Cause SERVER_ERROR_DEV = new(2, nameof(SERVER_ERROR_DEV));
        public static readonly Cause OPTIMISTIC_LOCK = new(3, nameof(OPTIMISTIC_LOCK));
        public static readonly Cause NOT_REGISTERED = new(4, nameof(NOT_REGISTERED));
        public static readonly Cause BAD_CREDENTIALS = new(5, nameof(BAD_CREDENTIALS));
        public static readonly Cause SOCIAL_NETWORK_COMMUNICATION = new(6, nameof(SOCIAL_NETWORK_COMMUNICATION));
        public static readonly Cause USER_ALREADY_EXISTS = new(7, nameof(USER_ALREADY_EXISTS));
        public static readonly Cause EMPTY_NICKNAME = new(8, nameof(EMPTY_NICKNAME));
        public static readonly Cause DUPLICATED_NICKNAME = new(9, nameof(DUPLICATED_NICKNAME));
        public static readonly Cause IN_ATTACK = new(10, nameof(IN_ATTACK));
        public static readonly Cause CITY_UNDER_ATTACK = new(11, nameof(CITY_UNDER_ATTACK));
        public static readonly Cause CITYBUILDER_BREAK = new(12, nameof(CITYBUILDER_BREAK));
        public static readonly Cause USER_NOT_FOUND = new(13, nameof(USER_NOT_FOUND));
        public static readonly Cause ATTACKER_ALREADY_IN_COMBAT = new(14, nameof(ATTACKER_ALREADY_IN_COMBAT));
        public static readonly Cause COMBAT_GONE = new(15, nameof(COMBAT_GONE));
        public static readonly Cause REPLAY_NOT_FOUND = new(16, nameof(REPLAY_NOT_FOUND));
        public static readonly Cause CLAN_NOT_FOUND = new(17, nameof(CLAN_NOT_FOUND));
        public static readonly Cause NO_CLAN_CITADEL = new(18, nameof(NO_CLAN_CITADEL));
        public static readonly Cause ALREADY_IN_CLAN = new(19, nameof(ALREADY_IN_CLAN));
        public static readonly Cause CLAN_IS_FULL = new(20, nameof(CLAN_IS_FULL));
        public static readonly Cause CLAN_INSUFFICIENT_COMBAT_RATING = new(21, nameof(CLAN_INSUFFICIENT_COMBAT_RATING));
        public static readonly Cause NOT_ENOUGH_CLAN_PERMISSIONS = new(22, nameof(NOT_ENOUGH_CLAN_PERMISSIONS));
        public static readonly Cause NOT_ENOUGH_CAPACITY = new(23, nameof(NOT_ENOUGH_CAPACITY));
        /// <summary>
        /// Also thrown by CityServiceImpl when the prices of a list of instant upgrades add up to
        /// more than int.MaxValue, since such a total fits no ResourceAmount.
        /// </summary>
        public static readonly Cause NOT_ENOUGH_RESOURCE = new(24, nameof(NOT_ENOUGH_RESOURCE));
        public static readonly Cause NOT_ENOUGH_ANTIMATTER = new(25, nameof(NOT_ENOUGH_ANTIMATTER));
        public static readonly Cause NO_ARMY = new(26, nameof(NO_ARMY));
        public static readonly Cause DONATION_GONE = new(27, nameof(DONATION_GONE));
        public static readonly Cause DONATION_NO_SPACE = new(28, nameof(DONATION_NO_SPACE));
        public static readonly Cause DONATION_MAX_COUNT = new(29, nameof(DONATION_MAX_COUNT));
        public static readonly Cause DONATION_NO_ARMY = new(30, nameof(DONATION_NO_ARMY));
        public static readonly Cause CLAN_NO_FAKE_CITY = new(31, nameof(CLAN_NO_FAKE_CITY));
        public static readonly Cause NO_CAPABLE_PRODUCER_TROOPER = new(32, nameof(NO_CAPABLE_PRODUCER_TROOPER));
        public static readonly Cause NO_CAPABLE_PRODUCER_SCROLL = new(33, nameof(NO_CAPABLE_PRODUCER_SCROLL));
        /// <summary>
        /// DebugCityServiceImpl throws this when the wanted troopers need more space than the army
        /// capacity. A lack of barracks is checked before that and gives an AssertException
        /// instead.
        /// </summary>
        public static readonly Cause NO_PRODUCTION_CAPACITY_TROOPER = new(34, nameof(NO_PRODUCTION_CAPACITY_TROOPER));
        public static readonly Cause NO_PRODUCTION_CAPACITY_SCROLL = new(35, nameof(NO_PRODUCTION_CAPACITY_SCROLL));
        public static readonly Cause NO_PENDING_ACHIEVEMENT_REWARD = new(36, nameof(NO_PENDING_ACHIEVEMENT_REWARD));
        public static readonly Cause RESOURCES_STORAGE_OVERFLOW = new(37, nameof(RESOURCES_STORAGE_OVERFLOW));
        public static readonly Cause NOT_IN_CLAN = new(38, nameof(NOT_IN_CLAN));
        public static readonly Cause PRODUCT_LOT_COOLDOWN = new(39, nameof(PRODUCT_LOT_COOLDOWN));
        public static readonly Cause USER_NAME_CENSOR = new(40, nameof(USER_NAME_CENSOR));
        public static readonly Cause CLAN_NAME_CENSOR = new(41, nameof(CLAN_NAME_CENSOR));
        public static readonly Cause BAN = new(42, nameof(BAN));
        public static readonly Cause MUTE = new(43, nameof(MUTE));
        public static readonly Cause NO_UNITS = new(44, nameof(NO_UNITS));
        public static readonly Cause SPAWN_BLOCKED = new(45, nameof(SPAWN_BLOCKED));
        public static readonly Cause DEFENDER_UNDER_SHIELD = new(46, nameof(DEFENDER_UNDER_SHIELD));
        public static readonly Cause DEFENDER_IN_CITY = new(47, nameof(DEFENDER_IN_CITY));
        public static readonly Cause DEFENDER_UNDER_ATTACK = new(48, nameof(DEFENDER_UNDER_ATTACK));
        public static readonly Cause MAP_ENTITY_NOT_FOUND = new(49, nameof(MAP_ENTITY_NOT_FOUND));
        public static readonly Cause MAP_ENTITY_OWNER_CHANGED = new(50, nameof(MAP_ENTITY_OWNER_CHANGED));
        public static readonly Cause MAP_ENTITY_COUNT_LIMIT = new(51, nameof(MAP_ENTITY_COUNT_LIMIT));
        public static readonly Cause TOO_FAR = new(52, nameof(TOO_FAR));
        public static readonly Cause TOO_FAST = new(53, nameof(TOO_FAST));
        /// <summary>
        /// Holds the highest ordinal, so the next cause to be added takes 55.
        /// </summary>
        public static readonly Cause CANNOT_ATTACK_CLAN_MEMBER = new(54, nameof(CANNOT_ATTACK_CLAN_MEMBER));

        /// <summary>
        /// Private, so the fields above are the only causes. A name from a peer that matches none
        /// of them stays a plain string in ServiceError.
        /// </summary>
        private Cause(int ordinal, string name)
            : base(ordinal, name) { }

        /// <summary>
        /// Puts the name and the arguments into a new exception, keeping the order in which they
        /// are given. Without arguments the array is empty, not null.
        /// </summary>
        public GameException create(params object?[] args) => new(name(), args);

        /// <summary>
        /// Throws by itself, yet has a return type so that callers can write "throw cause.die()".
        /// The compiler then sees that the path ends, which the attribute alone does not tell it
        /// outside null analysis, and the call fits into a conditional expression.
        /// </summary>
        [DoesNotReturn]
        public GameException die(params object?[] args) => throw create(args);
    }
}
