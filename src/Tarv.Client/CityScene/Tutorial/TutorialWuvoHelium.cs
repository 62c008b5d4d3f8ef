/*
 * Puts a clickable helium pile on the ground in view, asks the server to collect it when clicked,
 * and completes the tutorial step once the server agrees. OnStart places it and begins listening
 * for messages. The interactable flag splits its life in two: while it is set a click counts, and
 * while a request is open bank changes are summed instead. The success callback shows that sum and
 * destroys the object, which also ends the listening.
 */
namespace Tarv.Client.CityScene.Tutorial;

/// <summary>The helium that the tutorial lays before the player's feet on the map.</summary>
public sealed class TutorialWuvoHelium : Component, IPointerClickHandler
{
    private static readonly Vector2 ViewportPlace = new(0.65f, 0.22f);

    private bool interactable;

    /// <summary>The answer carries no amount; the store's change, which the server sends ahead of it, does.</summary>
    private int gained;

    public void OnPointerClick(PointerData pointer)
    {
        if (!interactable)
            return;

        interactable = false;
        Services.user.collectTutorialResource().handle(this, _ => OnCollected(), OnRefused);
    }

    protected override void OnStart()
    {
        Transform.Position = Camera.Main!.RaycastViewportOnGround(ViewportPlace);
        interactable = true;
        Services.onMessage += OnMessage;
    }

    protected override void OnDestroy() => Services.onMessage -= OnMessage;

    private void OnMessage(object? message)
    {
        // Helium changes count only while a collect request is open. A change from 500 to 600 adds
        // 100.
        if (!interactable && message is ChangeBankMessage change && change.resource == Resource.HELIUM)
            gained += change.newValue - change.oldValue;
    }

    private bool OnRefused(ServiceError error)
    {
        // Without this, a refused helium would ignore later clicks.
        interactable = true;
        return false;
    }

    private void OnCollected()
    {
        MapEntityController.Burst(Resource.HELIUM, Transform.Position);
        if (gained > 0)
            ResourcesCollectedComponent.Show(gained, Transform.Position, Resource.HELIUM);
        TutorialHelper.CompleteStep();
        SceneObject.Destroy();
    }

    [Asset("UI/Tutorial/TutorialWuvoHelium")]
    private SceneObject Layout()
    {
        SceneObject marker = TutorialMarker.Spot().Hidden().SceneObject;
        SceneObject model = SceneAssets.GetMapEntity(MapEntityType.HELIUM).Spawn();
        model.Transform.LocalScale *= MapEntityController.ModelScale;
        return new SceneObject(nameof(TutorialWuvoHelium))
            .WithChildren(model, marker)
            .With(Lessons.CollectHelium(marker));
    }
}
