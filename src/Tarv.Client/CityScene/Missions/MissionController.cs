using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Missions;

/// <summary>One mission of the attack window, as an asteroid with its name and stars.</summary>
public sealed class MissionController : Component
{
    private SceneObject enableObject;
    private TemplateRenderImage asteroid;
    private SceneObject disableObject;
    private Label nameLabel;
    private StarsEpaulet starsEpaulet;
    private SceneObject? starsRow;
    private Label? lockLabel;

    /// <summary>What opens the mission shown, or null when it can be played.</summary>
    public static string? LockedReason(int index, List<string> missionIds, IDictionary<string, Mission> missions) =>
        Mission.isEnabled(index, missionIds, missions)
            ? null
            : I18.Get("AttackWindow.locked", I18.GetMissionName(missionIds[index - 1]));

    /// <summary>Hides the slot for an index beyond either end of the list.</summary>
    public void UpdateState(int index, List<string> missionIds, IDictionary<string, Mission> missions)
    {
        if (!SceneObject.UpdateActive(index >= 0 && index < missionIds.Count))
            return;

        bool enabled = Mission.isEnabled(index, missionIds, missions);
        asteroid.template = UIAssets.asteroids[index % UIAssets.asteroids.Count + 1];
        asteroid.color = enabled ? Color.White : Ink.Edge;
        enableObject.SetActive(enabled);
        disableObject.SetActive(!enabled);
        nameLabel.Text = I18.GetMissionName(missionIds[index]);
        starsEpaulet.UpdateStars(missions.TryGetValue(missionIds[index], out Mission? played) ? played.stars : 0);
        if (lockLabel is null)
            return;
        // A locked mission has no stars to show, so its place says what opens it.
        string? reason = LockedReason(index, missionIds, missions);
        starsRow!.SetActive(reason is null);
        lockLabel.SceneObject.SetActive(reason is not null);
        lockLabel.Text = reason ?? "";
    }

    /// <summary>The mission that would be started.</summary>
    internal Widget Layout() =>
        Slot(
            440,
            Title(out nameLabel),
            Stack(
                Stars(out starsEpaulet, IconSize.Large - Gap.Large).Out(out starsRow).At(Anchor.Center),
                Body(out lockLabel).Inked(Ink.Muted).Centered().At(Anchor.Center)
            )
        );

    /// <summary>The mission before or after it, which a click moves to.</summary>
    internal Widget Layout(Icon arrow, Action onClick) =>
        Slot(200, Caption(out nameLabel), Stars(out starsEpaulet, IconSize.Small))
            .Clickable(onClick)
            .Holding(IconButton(arrow, onClick));

    private Widget Slot(float side, Widget name, Widget stars) =>
        Column(
                Stack(
                        Stack(out enableObject).On(Skin.Spotlight),
                        Model(out asteroid),
                        Picture(Icon.Lock, side * 0.36f).Out(out disableObject).At(Anchor.Center)
                    )
                    .Square(side),
                name.OneLine(),
                stars
            )
            .Spaced(Gap.Small)
            .Centered()
            .With(this);
}
