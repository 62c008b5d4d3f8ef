/*
 * Shows one hero skill as a button whose state is derived from the combat. Layout builds the
 * widget and ties it to the component, and UpdateState then supplies the controller, hero and
 * skill that the other methods read, so it has to run before a click or FindAvailableAtLevel. A
 * click uses the skill and runs UpdateState again.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

/// <summary>Uses a skill of the hero, once in a battle, or says why it cannot.</summary>
public sealed class HeroSkillButton : Component
{
    private ButtonQuacker button;
    private CombatController combatController;
    private HeroType heroType;
    private HeroSkillType skillType;
    private bool grayscaled;

    private Combat Combat => combatController.combat;
    /// <summary>
    /// A hero with no entry gives null, and null == true is false, so the skill counts as
    /// unavailable.
    /// </summary>
    private bool IsAvailable => Combat.getAvailableHeroSkills().GetOrNull(heroType)?.Contains(skillType) == true;

    public static Widget Layout(out HeroSkillButton skill, HeroSkillType type)
    {
        // Created before the widget, because the click handler and the two With calls need the
        // instance.
        skill = new HeroSkillButton();
        return Stack(Picture(UIAssets.heroSkillIcon[type]).At(Anchor.Center))
            .Named($"Skill {type}")
            .On(Skin.Tile(Tone.Green))
            .Square(ButtonSize.Small)
            .Clickable(skill.OnClick)
            .With(out skill.button)
            .With(skill);
    }

    public void UpdateState(CombatController controller, HeroType hero, HeroSkillType skill, bool grayscaledParent)
    {
        (combatController, heroType, skillType) = (controller, hero, skill);
        // Only a live combat explains why the button is disabled. A watched one disables it
        // without a message.
        if (controller.playMode == CombatPlayMode.LIVE)
            button.UpdateDisabledMessage(Refusal());
        else
            button.UpdateDisabledSilent();
        // The previous state goes in and the new one is kept for the next call.
        grayscaled = UIEffects.SetGrayscale(SceneObject, grayscaled, grayscaledParent || !IsAvailable);
    }

    /// <returns>The hero's level that brings this skill, or -1 if none does.</returns>
    public int FindAvailableAtLevel() =>
        SharedConfig
            .i()
            .getHero(heroType)
            .levels.Where(level => level.Value.levelupSkill == skillType)
            .Select(level => level.Key)
            .FirstOrDefault(-1);

    public void OnClick()
    {
        // With no combatService the click uses nothing and only refreshes the button.
        combatController.combatService?.useHeroSkill(heroType, skillType);

        // The HUD hears of it only with the next tick, which is late for a double click.
        UpdateState(combatController, heroType, skillType, grayscaled);
    }

    private string? Refusal()
    {
        // The order decides which reason is shown: a missing hero comes first, then a skill not
        // yet learned, and only a learned skill that is no longer available is reported as used.
        // Null means there is no refusal.
        if (Combat.getAttackerHero(heroType) is null)
            return I18.Get("CombatHeroPanel.dead");
        if (!Combat.getData().attacker.getHeroInfo(heroType).skillEffects.ContainsKey(skillType))
            return I18.Get("CombatHeroPanel.skill.availableAtLevel", FindAvailableAtLevel());
        return IsAvailable ? null : I18.Get("CombatHeroPanel.skill.alreadyUsed");
    }
}
