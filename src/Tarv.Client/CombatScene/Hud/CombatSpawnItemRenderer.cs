/*
 * Shows one trooper or scroll type and selects it for spawning. Init stores the type, from which
 * Spawner and Count pick the matching trooper or scroll variant, and then follows the controller.
 * Each combat change rereads the count and updates the tile, which turns gray at zero.
 */
using static Tarv.Client.CombatScene.Hud.CombatPieces;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

/// <summary>The slot of one kind of trooper or scroll, with how many are left.</summary>
public sealed class CombatSpawnItemRenderer : CombatWidget
{
    private static readonly Color EMPTY_COLOR = UI.RGBA(0x04A5FF1F);

    private Button button;
    private Image background;
    private Image trooperImage;
    private I18IntText countLabel;
    private LevelBadge levelPanel;
    private ProductionType spawnType;
    /// <summary>
    /// The tile to return to when the slot is not chosen: purple for scrolls, blue for troopers.
    /// </summary>
    private Sprite unitBackground;
    private bool grayscaled;

    /// <summary>
    /// Builds a new spawner on each read, so IsSelected has to match it by value. A type that is
    /// neither trooper nor scroll throws, here and in Count.
    /// </summary>
    public Spawner Spawner =>
        spawnType switch
        {
            TrooperType trooper => new TrooperSpawner(trooper),
            ScrollType scroll => new ScrollSpawner(scroll),
            _ => throw Unsupported(),
        };

    private int Count =>
        spawnType switch
        {
            TrooperType trooper => Combat.getAvailableTrooperCount(trooper),
            ScrollType scroll => Combat.getAvailableScrollCount(scroll),
            _ => throw Unsupported(),
        };

    private NotSupportedException Unsupported() => new($"{spawnType} type not supported");

    public void Init(CombatController controller, ProductionType type, int level, bool isReplay)
    {
        SceneObject.Name = $"Slot {type}";
        spawnType = type;
        button.Enabled = !isReplay;
        unitBackground = Skin.Tile(type is ScrollType ? Tone.Purple : Tone.Blue);
        trooperImage.Sprite = UIAssets.GetProductionIcon(type).Sprite();
        levelPanel.UpdateLevel(type, level);
        Follow(controller);
    }

    /// <summary>Makes this a blank that fills up the bar.</summary>
    public void InitEmpty()
    {
        button.Enabled = false;
        background.Color = EMPTY_COLOR;
        foreach (Component part in (Component[])[trooperImage, countLabel, levelPanel])
            part.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Selects the type even when none are left, and then announces that there are no units.
    /// </summary>
    public void OnClick()
    {
        combatController.selectedUnitType = Spawner;
        if (Count == 0)
            CombatSpawner.AnnounceNoUnits();
    }

    protected override void OnCombatChanged() => UpdateUnitCount();

    private void UpdateUnitCount()
    {
        int count = countLabel.value = Count;
        background.Sprite = count > 0 && IsSelected(Spawner) ? Skin.ChosenTile : unitBackground;
        // Graying is done once, on the first change that finds the count at zero; later changes
        // stop here.
        if (count > 0 || grayscaled)
            return;

        grayscaled = UIEffects.SetGrayscale(SceneObject, grayscaled, true);
        // Must follow SetGrayscale, which covers the whole slot: the label is taken out of the
        // effect again so that its red stays visible.
        UIEffects.ClearMaterial(countLabel.SceneObject);
        countLabel.text?.Color = UI.lightRed;
    }

    [Asset("UI/Combat/CombatSpawnItemRenderer")]
    private Widget Layout() =>
        Slot(
                Tile(
                    Tone.Blue,
                    Picture(out trooperImage),
                    UnitPicture.Count(out countLabel).At(Anchor.BottomRight, 4, -4),
                    LevelBadge.Layout(out levelPanel).At(Anchor.TopLeft, -2)
                )
            )
            .Out(out background)
            .Clickable(out button, OnClick);
}
