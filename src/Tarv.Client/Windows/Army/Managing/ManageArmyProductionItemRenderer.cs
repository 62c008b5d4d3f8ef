/*
 * Draws one tile of units and, while the tab has a Dismissal, puts a minus button on it.
 * UpdateItem stores the tile's data and UpdateState redraws from it; a tap marks the units through
 * the tab and then redraws this tile alone. Init has to hand over the tab before the first update,
 * because UpdateState reads the tab's Dismissal.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Army.ArmyPieces;

namespace Tarv.Client.Windows.Army.Managing;

/// <summary>Stored, queued or donated units. While the army is being edited, each tap on its button marks one to go.</summary>
public sealed class ManageArmyProductionItemRenderer : ScrollItemRenderer<ManageArmyItemData>
{
    private ProductionItemRenderer itemRenderer;
    private Button dropButton;
    private TimeProvidedProgressBar progress;
    private ManageArmyItemData data;
    private ManageArmyTab armyTab;
    private bool grayscale;

    public ManageArmyProductionItemRenderer Init(ManageArmyTab armyTab)
    {
        this.armyTab = armyTab;
        return this;
    }

    public override void UpdateItem(ManageArmyItemData data)
    {
        this.data = data;
        UpdateState();
    }

    private void UpdateState()
    {
        ArmyItemData item = data.armyItemData;
        // Units still in the queue cannot be marked, so their tile keeps the plain view without a
        // button even while the army is being edited.
        Dismissal? dismissal = data.ready ? armyTab.Dismissal : null;
        dropButton.SceneObject.SetActive(dismissal is not null);
        if (dismissal is null)
            itemRenderer.UpdateItem(item.type, item.level, data.ready, item.count, item.count > 0, Ink.Text);
        else
            dropButton.Interactable = itemRenderer.UpdateMarked(item, dismissal.GetDropCount(item, data.donation)) > 0;

        // The field carries the result of the last call into the next one, so the returned value
        // has to be stored each time.
        grayscale = UIEffects.SetGrayscale(SceneObject, grayscale, !data.ready);
        GetAllInChildren<Label>().ForEach(figure => figure.Filter = null);
        progress.UpdateState(data.timeProgressProvider);
        if (progress.SceneObject.UpdateActive(data.timeProgressProvider is not null))
            UIEffects.ClearMaterial(progress.SceneObject);
    }

    private void OnDropClick()
    {
        armyTab.Mark(data);
        UpdateState();
    }

    [Asset("UI/City/Army/ManageArmyProductionItemRenderer")]
    private Widget Layout() =>
        ProductionItemRenderer.Layout(
            out itemRenderer,
            CornerButton(out dropButton, Icon.Minus, OnDropClick, Tone.Red).At(Anchor.BottomRight),
            TileTimeBar(out progress)
        );
}
