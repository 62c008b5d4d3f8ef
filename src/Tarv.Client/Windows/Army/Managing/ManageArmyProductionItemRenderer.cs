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
        (ProductionType type, int level, int count) = data.armyItemData;
        bool droppable = armyTab.IsDropMode && data.ready;
        int dropCount = droppable ? GetDropCount() : 0;
        int left = Math.Max(0, count - dropCount);
        dropButton.SceneObject.SetActive(droppable);
        dropButton.Interactable = left > 0;
        itemRenderer.UpdateItem(
            type,
            level,
            data.ready,
            left,
            droppable || left > 0,
            dropCount > 0 ? UI.lightRed : Ink.Text
        );

        grayscale = UIEffects.SetGrayscale(SceneObject, grayscale, !data.ready);
        GetAllInChildren<Label>().ForEach(figure => figure.Filter = null);
        progress.UpdateState(data.timeProgressProvider);
        if (progress.SceneObject.UpdateActive(data.timeProgressProvider is not null))
            UIEffects.ClearMaterial(progress.SceneObject);
    }

    private int GetDropCount()
    {
        (ProductionType type, int level, _) = data.armyItemData;
        return data.donation
            ? armyTab.dropDonatedArmy?.getGroup((TrooperType)type, level)?.count ?? 0
            : armyTab.dropProduction?.GetOrDefault(type, 0) ?? 0;
    }

    private void OnDropClick()
    {
        if (data.donation)
            armyTab.DropDonatedItem(data);
        else
            armyTab.DropProductionItem(data.armyItemData.type);
        UpdateState();
    }

    [Asset("UI/City/Army/ManageArmyProductionItemRenderer")]
    private Widget Layout() =>
        ProductionItemRenderer.Layout(
            out itemRenderer,
            CornerButton(out dropButton, Icon.Minus, OnDropClick, Tone.Red).At(Anchor.BottomRight),
            TimeBar(out _).AsSmall().Outlined().With(out progress).AlongBottom()
        );
}
