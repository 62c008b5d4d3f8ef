using Tarv.Client.Tests.CityScene;

namespace Tarv.Client.Tests.Windows.Chat;

public sealed class ClanTabTests : CitySceneTest
{
    [IsolatedFact]
    public void A_new_player_is_told_which_hall_level_rebuilds_the_citadel_and_then_how()
    {
        Hall hall = City.getHall();
        int needed = BLimits.calcRequiredHallLevelForLevel(hall.getBuildingConfig(), BType.CLAN_CITADEL, 1);
        Assert.InRange(needed, hall.getLevel() + 1, hall.getBuildingConfig().levels.Count);

        Game.Tap("OpenChat", "chat.clan");
        Assert.True(Game.ShowsText("chat.clan.citadelRuined.title"));
        Assert.True(Game.ShowsText("chat.clan.citadelRuined.needsHall", needed));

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
        Assert.True(Game.ShowsText("chat.clan.citadelRuined.ready"));

        Controller.cityService.upgradeBuilding(City.getClanCitadel().id);
        Game.Cheats.finishAll();
        Game.Step(2);
        Assert.False(Game.ShowsText("chat.clan.citadelRuined.title"));
        Assert.True(Game.ShowsText("chat.clan.notInClan.title"));
    }
}
