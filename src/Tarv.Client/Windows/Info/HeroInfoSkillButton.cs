/*
 * Shows one hero skill as a clickable picture and reports clicks through the callback that
 * UpdateSkill stores. Layout must have filled the image before UpdateSkill runs.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info;

/// <summary>One skill, grey until the hero has learnt it.</summary>
public sealed class HeroInfoSkillButton : Component
{
    private const float Side = 112;

    private Image image;
    private Action<HeroInfoSkillButton>? onClick;

    public HeroSkillType skill { get; private set; } = null!;

    public void UpdateSkill(HeroSkillType skill, CityHero hero, Action<HeroInfoSkillButton> onClick)
    {
        (this.skill, this.onClick) = (skill, onClick);
        SceneObject.Name = skill.name();
        image.Sprite = UIAssets.GetSkillImage(skill);
        // Both cases set the look, since a button greyed by one update may belong to a learnt
        // skill at the next.
        if (hero.getLevelConfig()!.availableSkills.ContainsKey(skill))
            UIEffects.ClearMaterial(SceneObject);
        else
            UIEffects.Grayscale(SceneObject);
    }

    private void OnClick() => onClick?.Invoke(this);

    [Asset("UI/City/Info/HeroInfoSkillButton")]
    private Widget Layout() => Picture(out image, Side).Clickable(OnClick);
}
