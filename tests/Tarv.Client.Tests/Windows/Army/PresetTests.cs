/*
 * Tests the quick training tab, where a block's index matches the city's fast army: 0 is the last
 * army used, 1 and up are the slots for presets. The tests fill slots through the editor or
 * straight through the city service, tap a block's buttons, and then compare the queues, the saved
 * items and the messages shown. The last test measures the captions of locked cards at several
 * screen sizes.
 */
using static Tarv.Shared.Config.Units.TrooperType;

namespace Tarv.Client.Tests.Windows.Army;

public sealed class PresetTests : ArmyTest
{
    /// <summary>
    /// One test expects this announcement and another forbids it, so both look for the same text.
    /// </summary>
    private const string Training = "ArmyWindow.fastTrain.trainAnnouncer";

    [IsolatedFact]
    public void A_preset_is_edited_named_and_trained()
    {
        Open("fastTrain");
        TapIn(Block(1), "Action");
        Order(GIANT);
        // Leaving the editor without saving must drop the giant just ordered.
        Game.Tap("Back");
        Assert.Empty(City.getFastArmy(1).items);

        TapIn(Block(1), "Action");
        Order(GIANT, LOOTER, GIANT, ScrollType.AOE_HEAL);
        // The two giants share the first tile, which makes index 1 the looter. Taking it out
        // leaves GIANT×2 and one scroll, as the queues show after the restart.
        TapIn(Shown<EditArmyProductionItemRenderer>()[1], "Minus");
        Game.Tap("ArmyWindow.fastTrain.save");
        TapIn(Block(1), "Edit");
        Game.Find<TextField>().Text = "Heavies";
        Game.Tap("OkButton");
        Assert.True(Game.Shows("Heavies"));

        TapIn(Block(1), "ArmyWindow.fastTrain.train");
        Assert.True(Game.ShowsText(Training));
        Game.Restart();
        Assert.Equal("GIANT×2", Queue());
        Assert.Equal(1, City.getScrollQueue().getUnitCount());
    }

    [IsolatedFact]
    public void Training_that_the_city_refuses_is_not_announced()
    {
        Controller.cityService.setFastTrainItems(1, [new FastArmyItem(FIGHTER, City.getArmyCapacity())]);
        // With no helium the preset can only be paid for in antimatter, so tapping train opens a
        // confirmation instead of starting at once.
        Game.Cheats.setBank(0, 0, 5000, 0);
        Open("fastTrain");
        TapIn(Block(1), "ArmyWindow.fastTrain.train");

        // The city changes while the confirmation is open: the camps fill up and a giant enters
        // the queue. The preset needs the room of whole camps, so it no longer fits when the
        // player confirms.
        Store((FIGHTER, City.getArmyCapacity()));
        // Exactly a giant's price, so that the order below goes through without a confirmation of
        // its own.
        Game.Cheats.setBank(0, City.getProductionPrice(GIANT).amount, 5000, 0);
        Controller.cityService.orderTrooperProduction(GIANT);
        Game.Tap("SpendAntimatterWindow.confirm");

        Assert.Equal("GIANT×1", Queue());
        Assert.True(Game.ShowsText("GameException.NO_PRODUCTION_CAPACITY_TROOPER"));
        Assert.False(Game.ShowsText(Training));
    }

    /// <summary>A queue with some room left does not look full, so the refusal says what the army lacks.</summary>
    [IsolatedFact]
    public void An_army_that_the_room_left_in_the_queue_cannot_take_says_how_much_it_needs_and_how_much_is_left()
    {
        int camps = City.getArmyCapacity();
        Controller.cityService.setFastTrainItems(1, [new FastArmyItem(FIGHTER, camps)]);
        Store((FIGHTER, camps));
        for (var i = 0; i < 5; i++)
            Controller.cityService.orderTrooperProduction(FIGHTER);
        Open("fastTrain");

        TapIn(Block(1), "ArmyWindow.fastTrain.train");

        // The room left counts stored and queued units together. The camps are full, and the queue
        // may take as much again; five fighters use 5 places of that, which leaves camps - 5 for a
        // preset that needs camps.
        Assert.True(Game.ShowsText("ArmyWindow.fastTrain.noRoom", camps, camps - 5));
        Assert.False(Game.ShowsText("GameException.NO_PRODUCTION_CAPACITY_TROOPER"));
        Assert.Equal("FIGHTER×5", Queue());
    }

    [IsolatedFact]
    public void The_last_army_is_saved_once_into_the_first_free_slot()
    {
        List<FastArmyItem> last = [new(GIANT, 2), new(SHOOTER, 5)];
        // Slot 1 holds the same units in the opposite order, which counts as a different army. The
        // first tap below therefore saves into slot 2, and the second finds its match there and
        // names "Army 2".
        Controller.cityService.setFastTrainItems(1, [last[1], last[0]]);
        Pretend(city => city.setFastArmyItems(0, last));
        Open("fastTrain");

        TapIn(Block(0), "Action");
        TapIn(Block(0), "Action");

        Assert.Equal(last, City.getFastArmy(2).items);
        Assert.Empty(City.getFastArmy(3).items);
        Assert.True(Game.ShowsText("ArmyWindow.fastTrain.armyAlreadyExists", "Army 2"));
    }

    /// <summary>
    /// The editor's cards are the narrowest that say which building unlocks a type, so there the name wraps between
    /// its words, never inside one.
    /// </summary>
    [IsolatedFact]
    public void What_unlocks_a_card_is_told_within_the_card_in_whole_words_at_every_size()
    {
        // Young enough that a scroll factory, whose name wraps, is still to be built.
        Services.debug.loadCityFromTemplate("hall03");
        // The cards are locked according to the city, so the window must not open before the new
        // one has arrived.
        Game.WaitUntil(() => City.getHall().getLevel() == 3);
        Open("fastTrain");
        TapIn(Block(1), "Action");
        AssertLocksFit("the editor");
        Game.Tap("Back");
        Game.Tap("ArmyWindow.tab.scrolls");
        AssertLocksFit("the scrolls' tab");
    }

    /// <summary>
    /// Expects a tab or editor with order cards to be open already, and leaves the screen at the
    /// last size tried.
    /// </summary>
    private void AssertLocksFit(string where)
    {
        foreach (Vector2 size in (Vector2[])[new(1920, 1080), new(1280, 720), new(1024, 768)])
        {
            Game.Backend.ScreenSize = size;
            // Gives the layout time to follow the new size before anything is measured.
            Game.Wait(seconds: 0.5);
            // Keeps only labels that carry their own card's lock text, so unlocked cards add
            // nothing.
            List<(Rect Card, Label Lock)> locks =
            [
                .. Shown<OrderProductionItemRenderer>()
                    .SelectMany(card =>
                        card.SceneObject.GetAllInChildren<Label>()
                            .Where(label => label.Text == LockText(card))
                            .Select(label => (card.Widget.ScreenRect, label))
                    ),
            ];
            // Also fails on an empty list, so the loop below cannot pass without having checked a
            // caption.
            Assert.Contains(locks, found => found.Lock.Text.Contains(' ', StringComparison.Ordinal));
            foreach ((Rect card, Label label) in locks)
            {
                // The caption's background has to stay inside the card, not just the letters. Y
                // grows upwards here, so Top is the upper edge.
                Rect plate = label.Widget.ParentWidget!.ScreenRect;
                string at = $"In {where} at {size}, \"{label.Text}\"";
                Assert.True(
                    plate.X >= card.X && plate.Right <= card.Right && plate.Y >= card.Y && plate.Top <= card.Top,
                    $"{at} on {plate} leaves its card {card}"
                );
                Assert.False(label.Overflows, $"{at} overflows");
                // A word wider than the label's content could only be shown by breaking it, and
                // that would not count as an overflow.
                foreach (string word in label.Text.Split(' '))
                    Assert.True(
                        WidthOf(word, label) <= label.Widget.ContentRect.Width,
                        $"{at} breaks inside \"{word}\""
                    );
            }
        }
    }

    /// <summary>
    /// Built from the config rather than read from the card, and through the producing building, so
    /// that it serves troopers and scrolls alike.
    /// </summary>
    private static string LockText(OrderProductionItemRenderer card) =>
        I18.Get(
            "ArmyWindow.order.locked",
            I18.BuildingName(SharedConfig.i().getProductionBuildingType(card.productionType)),
            SharedConfig.i().getProduction(card.productionType).minProducerLevel
        );

    /// <summary>How wide a text stands on one line in the label's font, in the label's units.</summary>
    private static float WidthOf(string text, Label like)
    {
        Widget probe = Widget.Create("Probe");
        probe.Add(
            new Label
            {
                Text = text,
                FontSize = like.ShownFontSize(),
                Weight = like.Weight,
            }
        );
        float width = probe.PreferredWidth;
        // The width has to be read before this; destroying the probe at once keeps it out of later
        // searches of the stage.
        probe.SceneObject.DestroyNow();
        return width;
    }

    /// <summary>
    /// Looked up at each call, so it is valid after the tab has redrawn; throws if the index is not
    /// on show.
    /// </summary>
    private static FastTrainBlock Block(int index) => Shown<FastTrainBlock>()[index];
}
