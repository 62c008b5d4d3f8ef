namespace Tarv.Client.Windows.Army.Managing;

/// <summary>A tile of the army's overview.</summary>
/// <param name="armyItemData">The units.</param>
/// <param name="ready">False while they are still in the queue.</param>
/// <param name="timeProgressProvider">The queue, on the first tile that comes from it.</param>
/// <param name="donation">Whether the clan gave them.</param>
public readonly record struct ManageArmyItemData(
    ArmyItemData armyItemData,
    bool ready,
    TimeProgressProvider? timeProgressProvider = null,
    bool donation = false
);
