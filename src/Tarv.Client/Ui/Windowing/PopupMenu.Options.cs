/*
 * Adds ready-made options to a menu, each method returning the menu so that calls can be chained.
 * An option that does not apply adds no row and still returns the menu, so callers need no
 * conditions of their own. The clan options first check the player's rights, then go through
 * ConfirmedOption, which puts a yes-or-no question before the service call.
 */
namespace Tarv.Client.Ui.Windowing;

// The options that the lists of players and clans have in common.
public sealed partial class PopupMenu
{
    public PopupMenu WithViewProfileOption(Action action) => Option("Menu.profile", action);

    public PopupMenu WithObserverOption(UUID userId) =>
        Option("Menu.observer", () => Scenes.OpenCity(userId, null, LoaderType.WARP));

    public PopupMenu WithViewClanOption(UUID? clanId, Action action) =>
        clanId is null ? this : Option("Menu.viewClan", action);

    /// <summary>Offered when the player may send that member away.</summary>
    public PopupMenu WithKickFromClanOption(
        CityController? controller,
        UserInfo userInfo,
        ClanData clanData,
        Action onKickFinished
    ) =>
        MayManage(controller, clanData, ClanPermission.KICK_MEMBER) && !Holds(userInfo, ClanRole.LEADER, clanData)
            ? ConfirmedOption(
                "Menu.kick",
                userInfo,
                () => Services.clan.kickMember(userInfo.id),
                onKickFinished,
                destructive: true
            )
            : this;

    /// <summary>Offered when the player may choose the deputy.</summary>
    public PopupMenu WithAssignDeputyOption(
        CityController? controller,
        UserInfo userInfo,
        ClanData clanData,
        Action onFinished
    )
    {
        if (!MayManage(controller, clanData, ClanPermission.CHANGE_DEPUTY))
            return this;

        return Holds(userInfo, ClanRole.DEPUTY, clanData)
            ? ConfirmedOption("Menu.unassignDeputy", userInfo, () => Services.clan.assignDeputy(null), onFinished)
            : ConfirmedOption("Menu.assignDeputy", userInfo, () => Services.clan.assignDeputy(userInfo.id), onFinished);
    }

    /// <summary>
    /// False without a controller or a membership. The clan is compared too, because the role
    /// counts only in the player's own clan: a leader who looks at another clan's members gets no
    /// option.
    /// </summary>
    private static bool MayManage(CityController? controller, ClanData clan, ClanPermission permission) =>
        controller?.city.getClanMembership() is { } membership
        && membership.role.hasPermission(permission)
        && membership.info.id == clan.clanInfo.id;

    /// <summary>
    /// When nobody has the role, Find gives null and the comparison is false, so the deputy option
    /// then offers to assign.
    /// </summary>
    private static bool Holds(UserInfo user, ClanRole role, ClanData clan) =>
        clan.members.Find(member => member.role == role)?.user.getUserId() == user.id;

    private PopupMenu ConfirmedOption(
        string key,
        UserInfo target,
        Func<ServiceAsync<object?>> call,
        Action onDone,
        bool destructive = false
    )
    {
        // Runs when the option is clicked. The texts come from the option's key, so "Menu.kick"
        // needs "Menu.kick.confirm.title" and "Menu.kick.confirm.text" as well. The call is passed
        // as a function so that nothing is sent before the player says yes.
        void Confirm() =>
            Alert.ShowYesNo(
                I18.Get($"{key}.confirm.title"),
                I18.Get($"{key}.confirm.text", target.nickname),
                onYes: () => call().handleAsync(_ => onDone())
            );
        return destructive ? DestructiveOption(key, Confirm) : Option(key, Confirm);
    }
}
