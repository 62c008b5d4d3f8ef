/*
 * Gives the army window tests a common start and the gestures they share. The constructor loads a
 * city, fills its bank and empties its store before each test; tests then set the store with
 * Store, open a tab, order units and compare the queue as text.
 */
using Tarv.Client.Tests.CityScene;

namespace Tarv.Client.Tests.Windows.Army;

/// <summary>A grown city with empty camps and money to spend.</summary>
public abstract class ArmyTest : CitySceneTest
{
    protected ArmyTest()
    {
        LoadTemplate("hall07");
        // The 5000 is antimatter: enough for the paid shortcuts, and the figure against which
        // OverviewTests measures a paid heal.
        Game.Cheats.setBank(City.getTitanCapacity(), City.getHeliumCapacity(), 5000, 0);
        Store();
    }

    protected void Store(params (ProductionType Type, int Count)[] units)
    {
        var stored = new LinkedHashMap<ProductionType, int>();
        // A type given twice keeps its last count.
        foreach (var (type, count) in units)
            stored[type] = count;
        Game.Cheats.setProduction(stored);
        Game.Step(2);
    }

    protected void Open(string tab)
    {
        Game.Tap("city.army");
        Game.Tap($"ArmyWindow.tab.{tab}");
    }

    protected void Order(params ProductionType[] types)
    {
        foreach (ProductionType type in types)
            Game.Tap($"Order {type}");
    }

    /// <summary>From the head, as in "FIGHTER×2 GIANT×1".</summary>
    protected string Queue() =>
        string.Join(' ', City.getArmyQueue().getQueue().Select(item => $"{item.type}×{item.count}"));

    /// <summary>The views of a kind in reading order.</summary>
    protected static List<T> Shown<T>()
        where T : Component =>
        [
            .. Stage
                .FindAll<T>()
                .Where(view => view.SceneObject.IsActive)
                .OrderBy(view => -MathF.Round(view.Widget.ScreenRect.Top))
                .ThenBy(view => view.Widget.ScreenRect.X),
        ];

    /// <summary>
    /// Sibling views use the same widget names, so the name is searched for inside the given view
    /// only; First throws if it holds none.
    /// </summary>
    protected void TapIn(Component view, string name)
    {
        Game.Click(Game.FindWidgets(name).First(widget => widget.IsWithin(view.Transform)));
        Game.Wait(0.4);
    }
}
