namespace Tarv.Client.CityScene.Tutorial;

/// <summary>The helium that the tutorial lays before the player's feet on the map.</summary>
public sealed class TutorialWuvoHelium : Component, IPointerClickHandler
{
    private static readonly Vector2 ViewportPlace = new(0.65f, 0.22f);

    private bool interactable;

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
    }

    private bool OnRefused(ServiceError error)
    {
        interactable = true;
        return false;
    }

    private void OnCollected()
    {
        MapEntityController.Burst(Resource.HELIUM, Transform.Position);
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
