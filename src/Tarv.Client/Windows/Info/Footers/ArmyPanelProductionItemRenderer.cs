/*
 * Draws one unit tile with a minus button, from its item and the marks in the panel's Dismissal.
 * The list calls UpdateItem to set the data and redraw, while a tap marks one unit through the
 * panel and then redraws this tile. Init must supply the panel first.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Footers;

/// <summary>A tile of the army panel. Each tap on its button marks one more unit to dismiss.</summary>
public sealed class ArmyPanelProductionItemRenderer : ScrollItemRenderer<ArmyPanelItemData>
{
    private ProductionItemRenderer itemRenderer;
    private Button dropButton;
    private ArmyPanelItemData data;
    private ArmyPanel panel;

    public ArmyPanelProductionItemRenderer Init(ArmyPanel panel)
    {
        this.panel = panel;
        return this;
    }

    public override void UpdateItem(ArmyPanelItemData data)
    {
        this.data = data;
        UpdateState();
    }

    private void UpdateState()
    {
        (ArmyItemData item, bool donation) = data;
        // Without a Dismissal the full count is still free to mark; otherwise UpdateMarked returns
        // what is left. At 0 the button stays visible but no longer reacts.
        int left = item.count;
        if (panel.Dismissal is { } dismissal)
            left = itemRenderer.UpdateMarked(item, dismissal.GetDropCount(item, donation));
        else
            itemRenderer.UpdateItem(item);
        dropButton.SceneObject.SetActive(panel.canDropMode);
        dropButton.Interactable = left > 0;
    }

    private void OnDropClick()
    {
        // Marks before redrawing, since the first mark creates the Dismissal that UpdateState
        // reads.
        panel.Mark(data);
        UpdateState();
    }

    [Asset("UI/City/Info/ArmyPanelProductionItemRenderer")]
    private Widget Layout() =>
        ProductionItemRenderer.Layout(
            out itemRenderer,
            ArmyPieces.CornerButton(out dropButton, Icon.Minus, OnDropClick, Tone.Red).At(Anchor.BottomRight)
        );
}
