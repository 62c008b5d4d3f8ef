/*
 * Shows one type of the edited preset with its count; a tap on the minus button lowers the count
 * and reports the new item to the callback from Init.
 */
namespace Tarv.Client.Windows.Army.Presets;

/// <summary>An item of the preset that is being edited, with a button that takes one unit off.</summary>
public sealed class EditArmyProductionItemRenderer : Component
{
    private ProductionCountItemRenderer itemRenderer;
    private FastArmyItem data;
    private Action<FastArmyItem>? onItemUpdatedEvent;

    public EditArmyProductionItemRenderer Init(Action<FastArmyItem>? onItemUpdatedEvent)
    {
        this.onItemUpdatedEvent = onItemUpdatedEvent;
        return this;
    }

    public void UpdateItem(FastArmyItem data) => itemRenderer.UpdateItem(this.data = data);

    private void OnDropClick()
    {
        // UpdateItem stores the new item in data first, so the callback below gets the lowered
        // count. From 1 it reports 0, at which EditArmyWindow drops the type.
        UpdateItem(new FastArmyItem(data.type, data.count - 1));
        onItemUpdatedEvent?.Invoke(data);
    }

    [Asset("UI/City/Army/Edit/EditArmyProductionItemRenderer")]
    private Widget Layout() =>
        ProductionCountItemRenderer.Layout(
            out itemRenderer,
            ArmyPieces.CornerButton(out _, Icon.Minus, OnDropClick, Tone.Red)
        );
}
