/*
 * Shows one hero of the attacker and lets the player choose that hero for spawning. Init fixes the
 * hero type and follows the controller; after that OnCombatChanged works out the hero's state
 * afresh from the combat data and switches the tile, the health bar, the skill buttons and the
 * click's disabled reason to match. A click only stores a HeroSpawner in the controller's
 * selectedUnitType.
 */
using static Tarv.Client.CombatScene.Hud.CombatPieces;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

/// <summary>A hero's slot. Once the hero is on the field it shows the health, and offers the two skills.</summary>
public sealed class CombatHeroPanel : CombatWidget
{
    private ButtonQuacker button;
    private Image backgroundImage;
    private Image heroImage;
    private LevelBadge levelImage;
    private SceneObject availableBox;
    private SceneObject usedBox;
    private ColoredSlider hpBar;
    private HeroSkillButton skill1Button;
    private HeroSkillButton skill2Button;
    private HeroType heroType;
    /// <summary>
    /// The last result of SetGrayscale, handed back to it on the next change and passed on to the
    /// skill buttons.
    /// </summary>
    private bool contentGrayscaled;

    public CombatHeroPanel Init(CombatController controller, HeroType type)
    {
        heroType = type;
        heroImage.Sprite = UIAssets.heroIcons[type].Sprite();
        // Null when the attacker did not bring this hero; the level badge is then hidden.
        var info = controller.combat.getData().attacker.heroes.GetOrNull(type);
        levelImage.SceneObject.SetActive(info is not null);
        if (info is not null)
            levelImage.UpdateLevel(type, info.unitInfo.level);
        // Comes after heroType is set, since OnCombatChanged looks everything up by it.
        Follow(controller);
        return this;
    }

    public void OnHeroPanelClick()
    {
        combatController.selectedUnitType = new HeroSpawner(heroType);
        AudioController.i.PlayAudioClip2D(SceneAssets.selectHeroSound);
    }

    /// <summary>
    /// Available: hints show and the click works. On the field: used is true and absent false, so
    /// health and skills show. Fallen: used and absent are both true, so the tile is gray with an
    /// empty bar. Not brought: absent only, and both skill columns are hidden.
    /// </summary>
    protected override void OnCombatChanged()
    {
        var info = Attacker.heroes.GetOrNull(heroType);
        var unit = Combat.getAttackerHero(heroType);
        bool available = Combat.getAvailableHeroes().Contains(heroType);
        bool used = info is not null && !available;
        bool absent = !available && unit is null;

        contentGrayscaled = UIEffects.SetGrayscale(button.SceneObject, contentGrayscaled, absent);
        // Compares with a newly built HeroSpawner, so the match has to go by hero type and not by
        // instance.
        backgroundImage.Sprite =
            !absent && IsSelected(new HeroSpawner(heroType)) ? Skin.ChosenTile : Skin.Tile(Tone.Red);
        availableBox.SetActive(available);
        usedBox.SetActive(used);
        hpBar.SceneObject.SetActive(used);
        if (used)
        {
            // Here used guarantees that info is not null, while unit may be null, which shows as 0
            // health.
            hpBar.UpdateState(0, info!.unitInfo.maxHp, unit?.getHp() ?? 0);
            skill1Button.UpdateState(combatController, heroType, HeroSkillType.HEAL, contentGrayscaled);
            skill2Button.UpdateState(combatController, heroType, HeroSkillType.INVULNERABILITY, contentGrayscaled);
        }

        // A viewer gets no reason for the disabled button. Otherwise the first matching case gives
        // the message key, and null leaves the button enabled. The order matters: a hero that was
        // not brought is also absent, and must not be reported as dead.
        if (IsWatched)
            button.UpdateDisabledSilent();
        else
            button.UpdateDisabledKey(
                available ? null
                : info is null ? "CombatHeroPanel.notTaken"
                : absent ? "CombatHeroPanel.dead"
                : "CombatHeroPanel.alreadyUsed"
            );
    }

    [Asset("UI/Combat/CombatHeroPanel")]
    private Widget Layout() =>
        Row(
                Slot(
                        Tile(
                            Tone.Red,
                            Picture(out heroImage),
                            LevelBadge.Layout(out levelImage).At(Anchor.TopLeft, -2),
                            SignLayouts.Gauge(out hpBar, SlotWidth - Gap.Large).At(Anchor.Bottom, 4)
                        )
                    )
                    .Named("Slot Hero")
                    .Out(out backgroundImage)
                    .Clickable(OnHeroPanelClick)
                    .With(out button),
                Column(out availableBox, SkillHint(HeroSkillType.HEAL), SkillHint(HeroSkillType.INVULNERABILITY))
                    .Spaced(Gap.Small),
                Column(
                        out usedBox,
                        HeroSkillButton.Layout(out skill1Button, HeroSkillType.HEAL),
                        HeroSkillButton.Layout(out skill2Button, HeroSkillType.INVULNERABILITY)
                    )
                    .Spaced(Gap.Small)
            )
            .Spaced(Gap.Small)
            .Across(1);

    /// <summary>Keeps the place of a skill's button, so that the slots do not shift under the pointer.</summary>
    private static Widget SkillHint(HeroSkillType skill) =>
        Stack(Picture(UIAssets.heroSkillIcon[skill]).At(Anchor.Center))
            .On(Skin.Well)
            .Square(ButtonSize.Small)
            .Set(it => it.Opacity = 0.5f);
}
