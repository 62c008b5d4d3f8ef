/*
 * Lets the player select the clan's troops as a single unit. Init sets the logo and follows the
 * controller, and each combat change then redraws the tile according to whether Spawner can still
 * spawn.
 */
using static Tarv.Client.CombatScene.Hud.CombatPieces;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

/// <summary>The slot of the troops that the clan has donated, which are called all at once.</summary>
public sealed class CombatSpawnClanItemRenderer : CombatWidget
{
    /// <summary>
    /// Shared by all slots, as it carries no type or level; the same instance is selected and
    /// compared.
    /// </summary>
    private static readonly ClanSpawner Spawner = new();

    private Button button;
    private Image background;
    private Image logo;
    private bool grayscaled;

    private bool IsUsed => !Spawner.CanSpawn(Combat);

    public void Init(CombatController controller, bool isReplay, ClanInfo? attackerClan)
    {
        button.Enabled = !isReplay;
        // Falls back to the red logo when the attacker has no clan info.
        logo.Sprite = UIAssets.clanLogos[attackerClan?.logo ?? ClanLogo.RED].Sprite();
        Follow(controller);
    }

    public void OnClick()
    {
        if (IsUsed)
            CombatSpawner.AnnounceNoUnits();
        else
            combatController.selectedUnitType = Spawner;
    }

    protected override void OnCombatChanged() => UpdateUsed();

    private void UpdateUsed()
    {
        grayscaled = UIEffects.SetGrayscale(SceneObject, grayscaled, IsUsed);
        // A used slot drops the chosen look even if it is still selected.
        background.Sprite = IsSelected(Spawner) && !grayscaled ? Skin.ChosenTile : Skin.Tile(Tone.Green);
    }

    [Asset("UI/Combat/CombatSpawnClanItemRenderer")]
    private Widget Layout() =>
        Slot(Tile(Tone.Green, Picture(out logo), Body("combat.clan").AsSmall().Outlined().At(Anchor.Bottom)))
            .Named("Slot Clan")
            .Out(out background)
            .Clickable(out button, OnClick);
}
