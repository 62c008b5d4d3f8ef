/*
 * Draws one tile of the army panel, a unit's picture with a level badge in the corner. Layout
 * fills the image and badge fields that UpdateItem writes to.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Profile;

/// <summary>A unit with its level, grey while the player does not have it.</summary>
public sealed class ProfileArmyItemRenderer : Component
{
    private Image image;
    private LevelBadge levelPanel;
    private bool greyscaled;

    public void UpdateItem(Sprite sprite, int level, bool maxLevel)
    {
        image.Sprite = sprite;
        levelPanel.UpdateLevel(level, maxLevel);
        // Level 0 or below is grey, level 1 and up is not. The result is kept because the next
        // call has to pass it back in.
        greyscaled = UIEffects.SetGrayscale(SceneObject, greyscaled, level <= 0);
    }

    [Asset("UI/City/Profile/User/ProfileArmyItemRenderer")]
    private Widget Layout() =>
        Tile(Tone.Blue, Picture(out image), LevelBadge.Layout(out levelPanel).At(Anchor.BottomLeft, -4))
            .Sized(120, 128);
}
