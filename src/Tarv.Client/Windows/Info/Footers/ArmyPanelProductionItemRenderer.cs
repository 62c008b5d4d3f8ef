using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Footers;

/// <summary>A tile of the army panel. Each tap on its button marks one more unit to dismiss.</summary>
public sealed class ArmyPanelProductionItemRenderer : ScrollItemRenderer<ArmyPanelItemData>
{
    private ProductionItemRenderer itemRenderer;
    private Button dropButton;
    private ArmyPanelItemData data;
    private ArmyPanel panel;

    private ArmyItemData Item => data.armyItemData;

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
        int marked = GetDropCount();
        int left = Math.Max(0, Item.count - marked);
        dropButton.SceneObject.SetActive(panel.canDropMode);
        dropButton.Interactable = left > 0;
        if (panel.isDropMode)
            itemRenderer.UpdateItem(
                Item.type,
                Item.level,
                showLevel: true,
                left,
                showCount: true,
                marked > 0 ? UI.lightRed : Color.White
            );
        else
            itemRenderer.UpdateItem(Item);
    }

    private int GetDropCount() =>
        data.donation
            ? panel.dropDonatedArmy?.getGroup((TrooperType)Item.type, Item.level)?.count ?? 0
            : panel.dropProduction?.GetValueOrDefault(Item.type) ?? 0;

    private void OnDropClick()
    {
        if (!panel.isDropMode)
            panel.OnEditClick();
        if (data.donation)
            panel.DropDonatedItem((TrooperType)Item.type, Item.level);
        else
            panel.DropProductionItem(Item.type);
        UpdateState();
    }

    [Asset("UI/City/Info/ArmyPanelProductionItemRenderer")]
    private Widget Layout() =>
        ProductionItemRenderer.Layout(
            out itemRenderer,
            IconButton(out dropButton, Icon.Minus, OnDropClick, Tone.Red).At(Anchor.BottomRight)
        );
}
