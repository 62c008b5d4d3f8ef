/*
 * Gives feedback for a collected amount with a label that needs no further care from its caller.
 * Show spawns it, fills it in and notes the start time; OnUpdate then lifts and fades it by its
 * age and destroys it after FADE_TIME.
 */
using static Tarv.Client.CityScene.Signs.SignLayouts;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Signs;

/// <summary>A number that rises from where something was collected, and fades, with the picture of what it counts.</summary>
public sealed class ResourcesCollectedComponent : Component
{
    /// <summary>In real seconds.</summary>
    private const float FADE_TIME = 3;
    private const float FirstRiseSpeed = 2;

    /// <summary>The map is measured in metres, the city in cells.</summary>
    private const float MapScale = 10;

    private static readonly Color titanColor = Ink.Titan;
    private static readonly Color heliumColor = Ink.Helium;
    private static readonly Color antimatterColor = Ink.Antimatter;

    private I18IntText label;
    private Image icon;
    private float startTime;
    private float scale;

    public static void Show(int amount, Vector3 pos, Resource resource)
    {
        var shown = SceneAssets.resourcesCollectedLabel.Spawn<ResourcesCollectedComponent>();
        // One scale serves the offset, the viewing distance and the rise, so the label behaves
        // alike in both scenes.
        shown.scale = Scenes.IsSceneActive(Scenes.WUVO) ? MapScale : 1;
        shown.startTime = Time.RealNow;
        shown.label.value = amount;
        shown.icon.Sprite = UIAssets.GetResourceIcon(resource);
        shown.Widget.Inked(InkOf(resource));
        // The spawned label's own position serves as its offset from the spot, so it has to be
        // read before it is overwritten.
        shown.Transform.LocalPosition = pos + shown.Transform.LocalPosition * shown.scale;
        shown.SceneObject.GetRequiredComponent<WorldCanvas>().NaturalDistance *= shown.scale;
    }

    protected override void OnUpdate()
    {
        // Runs from 1 at the start to 0 after three seconds and slows the rise as it falls: after
        // 1.5 seconds it is 0.5, which halves the speed from 2 to 1 and the opacity to 0.5.
        float left = 1 - (Time.RealNow - startTime) / FADE_TIME;
        Transform.LocalPosition += Vector3.Up * (Time.Delta * FirstRiseSpeed * left * scale);
        // Set afresh from the age, so what HudClearance does to the same sign's opacity in its
        // late update does not build up from frame to frame.
        this.Widget.Opacity = Maths.Clamp01(left);
        if (left < 0)
            SceneObject.Destroy();
    }

    private static Color InkOf(Resource resource) =>
        resource == Resource.TITAN ? titanColor
        : resource == Resource.HELIUM ? heliumColor
        : resource == Resource.ANTIMATTER ? antimatterColor
        : Ink.Text;

    [Asset("Buildings/Notifications/ResourcesCollected")]
    private Widget Layout() =>
        Sign(
                "ResourcesCollected",
                RoofHeight,
                Row(Number(out label).AsTitle().Outlined(), Picture(out icon, IconSize.Large)).Spaced(Gap.Small)
            )
            .Untouchable();
}
