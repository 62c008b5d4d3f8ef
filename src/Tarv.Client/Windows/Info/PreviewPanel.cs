/*
 * Draws a turning model with a level tag at its top left corner. Layout builds the widget and
 * returns the component through its out parameter; callers then use UpdateState with a ready
 * template, or UpdateBuilding for a building type. Both set the tag through UpdateLevel, gold at
 * the last level and blue below it.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info;

/// <summary>The model of what a window is about, with its level.</summary>
public sealed class PreviewPanel : Component
{
    private TemplateRenderImage previewImage;
    private Image levelPanel;
    private I18IntText levelLabel;

    private static Sprite levelNormalSprite => Skin.Tag(Tone.Blue);
    private static Sprite levelMaxSprite => Skin.Tag(Tone.Gold);

    /// <summary>It takes the room that it is given, and shares it with any pieces beside the model.</summary>
    public static Widget Layout(out PreviewPanel panel, params Widget[] beside)
    {
        // The panel must exist before the stack is built, since the out arguments write straight
        // into its fields.
        panel = new PreviewPanel();
        return Stack(
                Row(TurningModel(out panel.previewImage).Grow()).Holding(beside).Spaced(Gap.None).Stretched(),
                Tag(Tone.Blue, Number(out panel.levelLabel, "info.level"))
                    .Padded(Gap.Normal, 0)
                    .Outlined()
                    .At(Anchor.TopLeft)
                    .Out(out panel.levelPanel)
            )
            .On(Skin.Well)
            .Padded(Gap.Normal)
            .With(panel);
    }

    public void UpdateLevel(bool isMaxLevel, int level)
    {
        levelPanel.Sprite = isMaxLevel ? levelMaxSprite : levelNormalSprite;
        levelLabel.value = level;
    }

    public void UpdateState(bool isMaxLevel, int level, AssetTemplate template)
    {
        UpdateLevel(isMaxLevel, level);
        previewImage.template = template;
    }

    public void UpdateBuilding(BType type, int level)
    {
        // A level at or past the number of configured levels counts as the last. Junk shows no
        // tag, though its text is still set.
        UpdateLevel(level >= SharedConfig.i().getBuilding(type).levels.Count, level);
        levelPanel.SceneObject.SetActive(!type.isJunk());
        previewImage.SetBuilding(type, level);
    }
}
