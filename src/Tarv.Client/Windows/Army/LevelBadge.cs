/*
 * Shows a level on a tag that turns gold when no higher level exists. Layout creates the badge
 * with its widgets, and the overloads for units and heroes look up the next level in the shared
 * config and pass the result to the general one.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army;

/// <summary>The level on the corner of a unit's tile, golden at the last one.</summary>
public sealed class LevelBadge : Component
{
    private readonly Sprite levelNormalSprite = Skin.Tag(Tone.Slate);
    private readonly Sprite levelMaxSprite = Skin.Tag(Tone.Gold);
    private Image levelPanel;
    private I18IntText levelLabel;

    public static Widget Layout(out LevelBadge badge)
    {
        badge = new LevelBadge();
        return Tag(Tone.Slate, Number(out badge.levelLabel)).Outlined().Out(out badge.levelPanel).With(badge);
    }

    /// <summary>
    /// At level 7 this asks for the research of level 8, and null there makes 7 the last.
    /// </summary>
    public void UpdateLevel(ProductionType type, int level) =>
        UpdateLevel(level, isLast: SharedConfig.i().getResearch(type, level + 1) is null);

    public void UpdateLevel(HeroType type, int level) =>
        UpdateLevel(level, isLast: SharedConfig.i().getHero(type).getLevel(level + 1) is null);

    public void UpdateLevel(int level, bool isLast) =>
        (levelLabel.value, levelPanel.Sprite) = (level, isLast ? levelMaxSprite : levelNormalSprite);
}
