/*
 * Presents a hero's new level in a dialog with its model, its gains in health and damage, and any
 * skill that came with it. Show spawns the window and passes its arguments to Init, which only
 * stores them. OnStart then looks up the configuration of the new level and the one before, fills
 * the labels that Layout handed out and starts the level-up music. The home button ends it all
 * through OnHomeClick.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Hud;

/// <summary>Shows what a hero has gained with a new level.</summary>
public sealed class HeroLevelWindow : Component
{
    private Window window;
    private TemplateRenderImage heroImage;
    private I18IntText leveLabel;
    private I18IntText healthLabel;
    private I18IntText healthLabelBonus;
    private I18IntText damageLabel;
    private I18IntText damageLabelBonus;
    private Image skillImage;
    private Label skillLabel;
    private I18IntText skillLevelLabel;
    private HeroType heroType;
    private int newLevel;
    private Action onHomeAction;

    public static HeroLevelWindow Show(HeroType heroType, int newLevel, Action onHomeAction) =>
        WindowLayer.Show(UIAssets.heroLevelWindow.Spawn<HeroLevelWindow>()).Init(heroType, newLevel, onHomeAction);

    /// <summary>
    /// Has to run before OnStart, which looks up the hero and level stored here. It returns the
    /// window so that Show can pass it on.
    /// </summary>
    public HeroLevelWindow Init(HeroType heroType, int newLevel, Action onHomeAction)
    {
        (this.heroType, this.newLevel, this.onHomeAction) = (heroType, newLevel, onHomeAction);
        return this;
    }

    public void OnHomeClick()
    {
        // The caller's action runs while the window still stands; closing and the change of music
        // follow only if it does not throw.
        onHomeAction();
        window.Close();
        // The level-up music plays just once, so the looped default has to be started again here.
        AudioController.i.PlayMusic(SceneAssets.defaultMusic, looped: true);
    }

    protected override void OnStart()
    {
        HeroConfig hero = SharedConfig.i().heroes[heroType];
        // The new level must exist in the configuration, as there is no fallback for it.
        HeroLevelConfig next = hero.levels[newLevel];
        // Where no lower level is configured, the new one is compared with itself and both gains
        // come out as zero.
        HeroLevelConfig previous = hero.getLevel(newLevel - 1) ?? next;
        heroImage.template = SceneAssets.GetUnit(heroType, newLevel);
        leveLabel.value = newLevel;
        ShowGain(healthLabel, healthLabelBonus, previous.hp, next.hp);
        ShowGain(damageLabel, damageLabelBonus, previous.attack.getDps(), next.attack.getDps());
        ShowSkill(next);
        AudioController.i.PlayMusic(SceneAssets.heroLevelUpMusic, looped: false);
    }

    /// <summary>
    /// The first label gets the old amount and the second what was added, not the new total: from
    /// 12000 to 13500 they take ReduceBy100 of 12000 and of 1500.
    /// </summary>
    private static void ShowGain(I18IntText value, I18IntText bonus, int before, int after) =>
        (value.value, bonus.value) = (UI.ReduceBy100(before), UI.ReduceBy100(after - before));

    private void ShowSkill(HeroLevelConfig level)
    {
        // Switches the picture's parent rather than the picture alone, so that no empty frame is
        // left when the level brings no skill.
        skillImage.SceneObject.GetParent().SetActive(level.levelupSkill is not null);
        if (level.levelupSkill is not { } skill)
            return;

        skillImage.Sprite = UIAssets.GetSkillImage(skill);
        // The key is built from the skill's enum name, so renaming a value needs its translations
        // renamed too.
        skillLabel.Text = I18.Get($"HeroSkillType.{skill}");
        // A skill missing from the level's available ones shows -1 instead of throwing.
        skillLevelLabel.value = level.getAvailableSkills().TryGetValue(skill, out int skillLevel) ? skillLevel : -1;
    }

    /// <summary>
    /// Unclosable leaves the home button as the dialog's own way out, so the caller's action is not
    /// passed over.
    /// </summary>
    [Asset("UI/City/HeroLevelWindow")]
    private Widget Layout() =>
        Dialog(
                out window,
                "HeroLevelWindow.title",
                DialogSize.Medium,
                Split(
                    Model(out heroImage).Square(440),
                    Column(
                        Number(out leveLabel, "building.menu.level").AsBanner().Inked(Ink.Gold).Centered(),
                        Gain(
                            UIAssets.attributeIconHealth,
                            "HeroLevelWindow.health",
                            out healthLabel,
                            out healthLabelBonus
                        ),
                        Gain(
                            UIAssets.attributeIconDps,
                            "HeroLevelWindow.damage",
                            out damageLabel,
                            out damageLabelBonus
                        ),
                        CardRow(
                                Picture(out skillImage, 72),
                                Body(out skillLabel).Bold().Grow(),
                                Tag(Tone.Gold, Number(out skillLevelLabel, "building.menu.level"))
                            )
                            .Toned(Tone.Gold)
                    )
                ),
                Buttons(TextButton("HeroLevelWindow.home", OnHomeClick, Tone.Green))
            )
            .Unclosable();

    /// <summary>
    /// Builds the row whose two labels ShowGain fills; the bonus has its own format and colour to
    /// read as an increase.
    /// </summary>
    private static Widget Gain(AssetTemplate icon, string key, out I18IntText value, out I18IntText bonus) =>
        CardRow(
            Picture(icon),
            Body(key).Grow(),
            Number(out value),
            Number(out bonus, "format.number.plus").Inked(Ink.Good)
        );
}
