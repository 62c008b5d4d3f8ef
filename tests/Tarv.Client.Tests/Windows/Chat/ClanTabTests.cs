/*
 * Follows the advice that the chat's clan tab and the profile's clan pages give while the clan
 * citadel lies in ruins. The long test clears the obstacles in their order, first the hall level,
 * then the storage room, then the rebuild, and reads the open tab after each step. The short one
 * checks that the profile's pages give the chat's hall advice. Both take the needed hall level
 * from the building configuration, so they follow its numbers.
 */
using Tarv.Client.Tests.CityScene;

namespace Tarv.Client.Tests.Windows.Chat;

public sealed class ClanTabTests : CitySceneTest
{
    [IsolatedFact]
    public void A_new_player_is_told_which_hall_level_rebuilds_the_citadel_then_which_storage_holds_its_price()
    {
        Hall hall = City.getHall();
        int needed = BLimits.calcRequiredHallLevelForLevel(hall.getBuildingConfig(), BType.CLAN_CITADEL, 1);
        // If the new city's hall were already high enough, the loop below would run zero times and
        // the advice would go untested. The upper bound makes sure that the level can be reached
        // at all.
        Assert.InRange(needed, hall.getLevel() + 1, hall.getBuildingConfig().levels.Count);

        Game.Tap("OpenChat", "chat.clan");
        Assert.True(Game.ShowsText("chat.clan.citadelRuined.title"));
        Assert.True(Game.ShowsText("chat.clan.citadelRuined.needsHall", needed));

        // Each pass raises the hall by one level, and until the last pass is done the advice must
        // go on naming the same target.
        for (int raised = hall.getLevel(); raised < needed; raised++)
        {
            Assert.True(Game.ShowsText("chat.clan.citadelRuined.needsHall", needed));
            Game.Cheats.setBank(99_999_999, 99_999_999, 0, 0);
            Controller.cityService.upgradeBuilding(City.getHall().id);
            Game.Cheats.finishAll();
            Game.Step(2);
            Assert.Equal(raised + 1, City.getHall().getLevel());
        }
        Assert.False(Game.ShowsText("chat.clan.citadelRuined.needsHall", needed));

        // A new city's hall alone holds less than the rebuild costs, and no antimatter buys room.
        var price = City.getClanCitadel().getNextLevelConfig()!.upgradePrice;
        Assert.True(price.amount > City.getCapacity(price.resource), $"{price.amount} now fits the hall alone");
        string advice = I18.Get(
            "storage.makeRoom.build",
            I18.BuildingName(BType.TITAN_STORAGE),
            $"{I18.NumberBig(price.amount)} {I18.GetDeclensionResourceName(price.resource)}",
            I18.NumberBig(City.getCapacity(price.resource))
        );
        Assert.True(Game.Shows(advice));
        Assert.False(Game.ShowsText("chat.clan.citadelRuined.ready"));
        // With the bank filled to its capacity, the refusal below can only be about room, not
        // about unspent space.
        Game.Cheats.setBank(City.getTitanCapacity(), City.getHeliumCapacity(), 0, 0);
        Game.Step(2);
        BuildingInfoWindow.UpgradeBuilding(Controller, City.getClanCitadel());
        Game.Step(2);
        Assert.True(Game.ShowsText("GameException.NOT_ENOUGH_CAPACITY"));
        // The refused upgrade shows the advice a second time, beside the copy in the chat, which
        // is still open.
        Assert.Equal(2, Game.FindWidgets(advice).Count);
        Assert.Equal(0, City.getClanCitadel().getLevel());

        Game.Buy(BType.TITAN_STORAGE);
        Game.Cheats.finishAll();
        Game.Step(2);
        Assert.True(Game.ShowsText("chat.clan.citadelRuined.ready"));

        Game.Cheats.setBank(99_999_999, 99_999_999, 0, 0);
        Controller.cityService.upgradeBuilding(City.getClanCitadel().id);
        Game.Cheats.finishAll();
        Game.Step(2);
        Assert.False(Game.ShowsText("chat.clan.citadelRuined.title"));
        Assert.True(Game.ShowsText("chat.clan.notInClan.title"));
    }

    [IsolatedTheory]
    [InlineData("ProfileWindow.findclan")]
    [InlineData("ProfileWindow.createclan")]
    public void The_profiles_clan_pages_say_what_the_citadel_waits_for_as_the_chat_does(string page)
    {
        Hall hall = City.getHall();
        int needed = BLimits.calcRequiredHallLevelForLevel(hall.getBuildingConfig(), BType.CLAN_CITADEL, 1);

        Game.Tap("Profile", page);

        Assert.True(Game.ShowsText("ProfileWindow.noCitadel.title"));
        Assert.True(Game.ShowsText("chat.clan.citadelRuined.needsHall", needed));
    }
}
