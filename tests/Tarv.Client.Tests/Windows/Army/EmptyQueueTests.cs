/*
 * Checks the hint in an empty production queue, for troopers and for scrolls: first in the
 * starting city, which lacks the producing building, then in a template city that has it.
 */
using Tarv.Client.Tests.CityScene;

namespace Tarv.Client.Tests.Windows.Army;

public sealed class EmptyQueueTests : CitySceneTest
{
    /// <summary>Every order stays locked until the first producer stands, so pointing at them would lead nowhere.</summary>
    [IsolatedTheory]
    [InlineData("troopers")]
    [InlineData("scrolls")]
    public void An_empty_queue_without_its_producer_says_what_to_build_and_with_one_what_to_pick(string tab)
    {
        BType producer = tab == "troopers" ? BType.BARRACKS : BType.SCROLL_FACTORY;
        // Guards the premise: with a producer already standing, the first hint could not be
        // expected.
        Assert.Equal(0, City.getBuildingsCount(producer));
        Game.Tap("city.army");
        Game.Tap($"ArmyWindow.tab.{tab}");
        Assert.True(Game.ShowsText($"ArmyWindow.{tab}Tab.noProducer"));
        Assert.False(Game.ShowsText($"ArmyWindow.{tab}Tab.empty"));
        // Closes the window, so that it is opened afresh on the replaced city.
        Game.Press(Key.Escape);

        LoadTemplate("hall07");
        Assert.True(City.getBuildingsCount(producer) > 0);
        Game.Tap("city.army");
        Game.Tap($"ArmyWindow.tab.{tab}");
        Assert.True(Game.ShowsText($"ArmyWindow.{tab}Tab.empty"));
        Assert.False(Game.ShowsText($"ArmyWindow.{tab}Tab.noProducer"));
    }
}
