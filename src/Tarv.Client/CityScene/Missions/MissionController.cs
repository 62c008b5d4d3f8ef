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
    }

    /// <summary>The mission that would be started.</summary>
    internal Widget Layout() => Slot(440, Title(out nameLabel), IconSize.Large - Gap.Large);

    /// <summary>The mission before or after it, which a click moves to.</summary>
    internal Widget Layout(Icon arrow, Action onClick) =>
        Slot(200, Caption(out nameLabel), IconSize.Small).Clickable(onClick).Holding(IconButton(arrow, onClick));

    private Widget Slot(float side, Widget name, float starSize) =>
        Column(
                Stack(
                        Stack(out enableObject).On(Skin.Spotlight),
                        Model(out asteroid),
                        Picture(Icon.Lock, side * 0.36f).Out(out disableObject).At(Anchor.Center)
                    )
                    .Square(side),
                name.OneLine(),
                Stars(out starsEpaulet, starSize)
            )
            .Spaced(Gap.Small)
            .Centered()
            .With(this);
}
