/*
 * Plays the treasure hunt through the map's windows, from the first fragment to the opened box. In
 * the long test TakeFragment gathers pieces at obelisks and notes their ids in usedObelisks, which
 * IsUnusedObelisk reads to pick the next one. FindsTreasureOn then walks to one piece of the
 * finished map after another and calls Scan until a box appears.
 */
namespace Tarv.Client.Tests.MapScene.Windows;

public sealed class TreasureHuntTests : MapWindowTest
{
    private const int Pieces = TreasureMapSheet.QUEST_MAP_FRAGMENTS_COUNT;

    private readonly HashSet<UUID> usedObelisks = [];

    [IsolatedFact]
    public void A_first_fragment_opens_the_map_and_a_bought_scanner_is_used_up_outside_it()
    {
        Game.OpenMap();
        Game.Tap("WuvoHud.menu", "WuvoMenu.treasure");
        Assert.True(Game.ShowsText("TreasureWindow.noFragments"));
        Assert.False(Game.Shows("Scanner"));
        Close(2);

        var obelisk = Visit(MapEntityType.OBELISK);
        Game.Tap("ObeliskWindow.receive");
        Assert.True(Game.Shows("NewFragment") && Game.ShowsText("ObeliskWindow.received"));
        // The notice of a new fragment goes by itself, without a tap, and the obelisk then has
        // nothing more to give.
        Game.Wait(3.2);
        Assert.False(Game.Shows("NewFragment") || Game.Shows("ObeliskWindow.receive"));
        Close();

        // The scan is made 500 away from the obelisk, so it ends in the scanFailOut text and still
        // costs one scanner, 5 becoming 4.
        Game.WalkTo(MapUtils.atDistance(obelisk.pos, 500, 0));
        Game.Tap("WuvoHud.menu", "WuvoMenu.treasure", "Scanner", "YesButton");
        Game.Find<WuvoShopScrollList>().ScrollTo(1, 0);
        Game.Step(3);
        Game.Tap(I18.ProductLotName("scanner5"), "SpendAntimatterWindow.confirm", "OkButton");
        Close();
        Assert.True(Game.ShowsText("format.xcount", 5));
        Scan();
        Assert.True(Game.ShowsText("format.xcount", 4));
        // The text holds alternatives parted by '|', and one of them on screen is enough.
        Assert.Contains(I18.Get("TreasureWindow.scanFailOut").Split('|'), Game.Shows);
    }

    [IsolatedFact]
    public void Nine_obelisks_make_the_map_whole_and_scanning_it_finds_the_treasure()
    {
        Game.Await(Services.user.buyProductLot("scanner10"));
        Game.OpenMap();
        var centre = TakeFragment();
        while (usedObelisks.Count < Pieces)
            TakeFragment();
        Visit(IsUnusedObelisk);
        Assert.True(Game.ShowsText("ObeliskWindow.mapCollected"));
        Assert.False(Game.Shows("ObeliskWindow.receive"));
        Close();

        Game.Tap("WuvoHud.menu", "WuvoMenu.treasure");
        // The loop has no bound of its own: it ends when a scan brings the box, or when an
        // assertion fails on the way.
        for (var piece = 0; !FindsTreasureOn(piece, centre); piece++)
        {
            Assert.True(Game.ShowsText("TreasureWindow.scanFail"));
            Game.Tap("Scanner");
            Assert.True(Game.ShowsText("TreasureWindow.scannerUsed"));
        }
        Game.Tap("Box");
        Game.WaitFor(I18.Get("Container.reveal"));
        Close();
        Assert.True(Game.Shows("Treasure") && Game.ShowsText("TreasureWindow.found"));
        Assert.False(Game.Shows("Scanner"));

        Close(2);
        Visit(MapEntityType.OBELISK);
        Assert.True(Game.Shows("Treasure"));
        Game.Wait(hours: 7 * 24);
        Game.WaitFor("ObeliskWindow.receive");
        Assert.False(Game.Shows("Treasure"));
    }

    private bool IsUnusedObelisk(MapEntity entity) =>
        entity.type == MapEntityType.OBELISK && !usedObelisks.Contains(entity.id);

    private LatLon TakeFragment()
    {
        var obelisk = Visit(IsUnusedObelisk);
        Game.Tap("ObeliskWindow.receive");
        // The loop over Pieces ends by this set's size, so an obelisk visited twice would not
        // count twice.
        usedObelisks.Add(obelisk.id);
        Close();
        return obelisk.pos;
    }

    /// <summary>The map is one tile wide, and lies around the first obelisk.</summary>
    private bool FindsTreasureOn(int piece, LatLon centre)
    {
        const int Zoom = BaseTile.MaxZoom;
        // Pieces run row by row over a 3 by 3 grid: piece 4 is row 1, column 1, the centre itself,
        // and piece 5 is row 1, column 2, a third of a tile further along x.
        var (row, column) = Math.DivRem(piece, 3);
        Game.WalkTo(
            LatLon.fromTileDouble(centre.tileX(Zoom) + (column - 1) / 3.0, centre.tileY(Zoom) + (row - 1) / 3.0, Zoom)
        );
        Assert.True(Game.ShowsText("TreasureWindow.you"));
        Scan();
        return Game.Shows("Box");
    }

    private void Scan()
    {
        Game.Tap("Scanner", "YesButton");
        Assert.True(Game.Shows("Radar"));
        // The outcome is read by the callers, so the radar has to be gone before this returns.
        Game.IdleUntil(() => !Game.Shows("Radar"));
        Game.Step(2);
    }
}
