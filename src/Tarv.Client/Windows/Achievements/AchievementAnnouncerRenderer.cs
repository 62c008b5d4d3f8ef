using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Achievements;

/// <summary>Tells of a reached achievement for a moment, while its new star flies in from the middle of the screen.</summary>
public sealed class AchievementAnnouncerRenderer : Component
{
    private const float LifeSeconds = 3;

    private Label nameLabel;
    private FlyingStarsEpaulet starsEpaulet;

    /// <summary>Call it once the announcement is on the canvas.</summary>
    public void UpdateState(string achievementName, int completed)
    {
        nameLabel.Text = I18.AchievementName(achievementName);
        starsEpaulet.starSpawnPosition = UI.GetParentCanvas(Transform)?.Widget;
        starsEpaulet.UpdateStars(completed);
    }

    protected override void OnStart()
    {
        Routines.Delay(LifeSeconds, () => SceneObject.Destroy());
        AudioController.i.PlayAudioClip2D(SceneAssets.achievementSound);
    }

    /// <param name="side">Where it stands in its column, from 0 on the left to 1 on the right.</param>
    [Asset("UI/City/Achievement/AchievementAnnouncerRendererLeft", 0f)]
    [Asset("UI/City/Achievement/AchievementAnnouncerRendererRight", 1f)]
    private Widget Layout(float side) =>
        CardRow(
                Picture(Icon.Achievement, IconSize.Large),
                Column(Heading(out nameLabel).OneLine(), Stars(out starsEpaulet, IconSize.Small).Across(0)).Spaced(4)
            )
            .Toned(Tone.Gold)
            .Across(side)
            .With(new SlideIn())
            .Untouchable();
}
