/*
 * Keeps the combat and its result for the result windows and builds the pieces that they have in
 * common. A subclass spawns itself and calls Init, and its layout calls StarArch, Destruction and
 * UsedArmy, which also assign the private fields here. OnStart reads all of that, so it must come
 * last, and an override has to call it to get the shared figures.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Results;

/// <summary>What every result shows: the stars, the destruction and the army that it took. It hides the HUD.</summary>
public abstract class CombatResultWindowBase : ScreenWindow
{
    private const float PanelWidth = 1280;

    private StarsEpaulet stars;
    private I18IntText destroyedPercent;
    private SceneObject unitPanel;

    protected CombatController controller { get; private set; } = null!;
    protected CombatResult combatResult { get; private set; } = null!;
    protected CombatData Data => controller.combat.getData();

    public void Init(CombatController controller, CombatResult combatResult) =>
        (this.controller, this.combatResult) = (controller, combatResult);

    /// <summary>
    /// The buttons are bound to this virtual method, so an override also runs for the button that
    /// HomeButton builds here.
    /// </summary>
    public virtual void OnHomeClick() => controller.OpenHome();

    protected override void OnStart()
    {
        stars.UpdateStars(combatResult.stars);
        destroyedPercent.value = CombatPieces.Percent(combatResult.destroyedFraction);
        // Items are added and none are cleared, so a second run would list the army twice.
        foreach (var item in combatResult.usedItems(Data))
            unitPanel
                .AddSpawned<UsedCombatItemRenderer>(UIAssets.combatResultItem)
                .UpdateClan(Data.attacker.clanInfo)
                .UpdateItem(item);
    }

    /// <summary>Three stars in an arch.</summary>
    protected Widget StarArch(float size)
    {
        // Stars has to come first, as it assigns the component whose images are posed below.
        Widget row = Stars(out stars, size);
        var (left, middle, right) = (
            stars.starImages[0].Widget,
            stars.starImages[1].Widget,
            stars.starImages[2].Widget
        );
        // The middle star is 1.3 times as large, so a size of 128 gives 166.4, and the outer two
        // lean by 14 degrees in opposite directions.
        middle.Square(size * 1.3f);
        left.Across(0).Rotate(0, 0, 14);
        right.Across(0).Rotate(0, 0, -14);
        return row;
    }

    protected Widget Destruction() =>
        Row(Body("combat.destroyed").Inked(Ink.Muted), Number(out destroyedPercent, "combat.percent").AsTitle())
            .Centered()
            .OneLine();

    protected Widget UsedArmy()
    {
        // The row is empty at this point and OnStart fills it, so its height is fixed from the
        // item's height.
        Widget view = ScrollRow(out unitPanel).Grow(0).Tall(UsedCombatItemRenderer.Height + Gap.Normal);
        unitPanel.Widget.Spaced(Gap.Small).Centered();
        return Section("combatResult.armyUsed", view);
    }

    protected Widget HomeButton() => TextButton(Icon.Home, "combat.home", OnHomeClick, Tone.Green).Leaving(OnHomeClick);

    /// <summary>A crest over a panel, in the middle of the screen.</summary>
    protected static Widget Sheet(Widget crest, params Widget[] children) =>
        Stack(Column(crest, Panel(children)).Wide(PanelWidth).At(Anchor.Center).With(new SlideIn()));
}
