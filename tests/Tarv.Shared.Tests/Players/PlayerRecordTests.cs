/*
 * Checks small rules of the records kept for a player: settings stored as bits, clan permissions,
 * inventory counts and the attack report. Each test builds its own record, changes it and looks at
 * the return values, lists or text that result.
 */
namespace Tarv.Shared.Tests.Players;

public sealed class PlayerRecordTests
{
    [Fact]
    public void A_switch_reports_only_real_changes_and_leaves_the_others_alone()
    {
        var settings = new UserSettings();

        Assert.False(settings.setBool(UserSettings.MUSIC, true));
        Assert.True(settings.setBool(UserSettings.SOUND, false));
        Assert.False(settings.setBool(UserSettings.SOUND, false));
        // All bits start set, which is -1. Switching SOUND off clears the bit worth 2 and gives
        // -3, while the MUSIC call changed nothing.
        Assert.Equal("UserSettings{booleanBits=-3, language='english'}", settings.ToString());
    }

    [Fact]
    public void Each_rank_in_a_clan_has_the_rights_of_the_one_below_and_more()
    {
        // The roles run from the highest rank to the lowest, so each string must contain the one
        // after it.
        var rights = ClanRole
            .values()
            .Select(role => string.Join(" ", ClanPermission.values().Where(role.hasPermission)));

        Assert.Equal(["CHANGE_DEPUTY EDIT_SETTINGS KICK_MEMBER", "EDIT_SETTINGS KICK_MEMBER", ""], rights);
    }

    [Fact]
    public void An_inventory_lists_only_what_it_holds()
    {
        // A stored count may be negative, but only positive ones are listed: the pack at -3 never
        // shows, and the scanners go from 2 to 1 and then vanish at 0.
        var inventory = new Inventory([new(InventoryItemType.ARTIFACTS_PACK, -3), new(InventoryItemType.SCANNER, 2)]);

        inventory.remove(InventoryItemType.ARTIFACTS_PACK);
        inventory.remove(InventoryItemType.SCANNER);
        Assert.Equal([new(InventoryItemType.SCANNER, 1)], inventory.getItems().ToList());

        inventory.remove(InventoryItemType.SCANNER);
        Assert.Empty(inventory.getItems());
    }

    [Fact]
    public void The_attack_report_names_the_last_three_attacks_and_sums_them_all()
    {
        var report = new CityWasAttackedNotification(new SeqGen());

        foreach (var name in new[] { "a", "b", "c", "d" })
            report.addAttack(new CityWasAttackedAttack(1, name, 0), heroExp: 10, combatRating: -5);

        // The fourth attack pushes the oldest name out, yet the sums still include it: 4 × 10 = 40
        // and 4 × -5 = -20.
        Assert.Equal(["b", "c", "d"], report.attacks.Select(attack => attack.name));
        Assert.Equal((40, -20), (report.heroExp, report.combatRating));
    }
}
