namespace Tarv.Client.Windows.Army.Presets;

/// <summary>The storage that a preset's units take.</summary>
internal static class PresetSpace
{
    public static int Of<T>(IEnumerable<FastArmyItem> items)
        where T : ProductionType => items.Where(item => item.type is T).Sum(item => item.getTotalSpace());

    /// <summary>Unlike a store, a preset stands out while it is not full: it leaves room unused.</summary>
    public static string Text(int space, int capacity) =>
        I18.Get(
            space < capacity ? "ArmyWindow.armyTab.countLabelFull" : "ArmyWindow.armyTab.countLabel",
            space,
            capacity
        );
}
