/*
 * Plays both sides of a donation: asking one's own clan for troops, then giving troops to a clan
 * mate who asks. Both tests rely on FoundClan, since requests and gifts go through a clan. The
 * second lets a peer, Bob, join and make the request, and reads the result from his citadel.
 */
using static Tarv.Shared.Config.Units.TrooperType;

namespace Tarv.Client.Tests.Windows.Army;

public sealed class DonationTests : ArmyTest
{
    [IsolatedFact]
    public void A_request_needs_a_clan_remembers_its_text_and_has_a_cooldown_that_can_be_bought_off()
    {
        Open("army");
        Game.Tap("RequestDonation");
        Assert.True(Game.ShowsText("RequestDonation.noClan"));

        FoundClan();
        Game.Tap("RequestDonation");
        Game.Type("Giants, please");
        Game.Tap("OkButton");
        Assert.True(Game.ShowsText("RequestDonation.confirmation.announcer"));
        Assert.False(Game.Shows("RequestDonation.request"));

        Game.Restart();
        int antimatter = City.getAntimatterBank();
        Game.Select(City.getClanCitadel());
        // Nothing is typed this time: the dialog is confirmed as it opens, so the second identical
        // text on the wire proves that the first was remembered across the restart.
        Game.Tap("building.menu.request", "SpendAntimatterWindow.confirm", "OkButton");

        Assert.True(City.getAntimatterBank() < antimatter);
        Assert.True(City.getDonationRequestBlockedTill() > City.now());
        Assert.Equal(
            ["Giants, please", "Giants, please"],
            Game.Wire.CallsTo("createDonationRequest").Select(call => call.args[0])
        );
    }

    [IsolatedFact]
    public void Own_and_bought_troops_reach_a_clan_mates_citadel_up_to_the_limit()
    {
        FoundClan();
        Store((FIGHTER, 10), (ScrollType.AOE_HEAL, 1));
        Peer bob = Game.AddPlayer("Bob");
        bob.EnterCity();
        bob.Debug.loadCityFromTemplate("hall07");
        bob.Clan.joinClan(City.getClanId()!);
        bob.Clan.createDonationRequest("Anything");
        Game.Tap("OpenChat", "chat.clan.donate");
        Game.Wait(0.5);

        // The stored scroll gets no tile; the one shown is the fighters'.
        Assert.Single(Shown<DonatableProductionItemRenderer>());
        Give(times: 3);
        // Read after the three free gifts, so that the difference below is the price of bought
        // troops alone.
        int helium = City.getHeliumBank();
        Game.Tap("DonationWindow.buy");
        Give(times: 3);

        Assert.True(Game.ShowsText("GameException.DONATION_MAX_COUNT"));
        // Six taps make five calls: three from the store (10 - 3 = 7 left) and two bought. The
        // sixth is refused before it reaches the wire.
        Assert.Equal(5, Game.Wire.CallsTo("donateTrooper").Count);
        // The greyed tiles say why without a tap, once the toast of the refused tap is gone.
        Game.Wait(4);
        Assert.True(Game.ShowsText("GameException.DONATION_MAX_COUNT"));
        Assert.Equal(7, City.getProductionStorage()[FIGHTER]);
        Assert.Equal(helium - 2 * SharedConfig.i().donationPrice[FIGHTER].amount, City.getHeliumBank());
        Assert.Equal(5, bob.EnterCity().City.getClanCitadel().getDonatedArmy().getTotalSpace());

        void Give(int times)
        {
            for (int i = 0; i < times; i++)
                TapIn(Shown<DonatableProductionItemRenderer>()[0], "Tile");
        }
    }

    /// <summary>
    /// City.getClanId() is null until this has run, and Bob needs it to join.
    /// </summary>
    private void FoundClan()
    {
        Game.Await(Services.clan.createClan("Rockets", ClanLogo.values()[0], "", 0));
        Game.Step(2);
    }
}
