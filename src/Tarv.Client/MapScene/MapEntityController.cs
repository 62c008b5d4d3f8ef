/*
 * Shows a map entity as a scene model, keeps it in step with the entity's data and answers taps on
 * it. Init must come first, as it sets the map controller that the rest relies on; later data goes
 * through UpdateEntity and avatar moves through ChangePosition. A tap either collects a resource
 * through the service or flies the camera up to the entity and opens its window. The flag zoomed
 * ties that flight to UnZoom, and animatorEnabled records whether the model should be animated.
 */
using System.Collections;

namespace Tarv.Client.MapScene;

/// <summary>The view of one thing on the map. It comes alive while the player is near enough to use it.</summary>
public sealed partial class MapEntityController : Component, IPointerClickHandler
{
    /// <summary>Larger than life, so that even a find on the ground shows over the roofs.</summary>
    public const float ModelScale = 1.6f;
    private const float ExplosionScale = 10;

    private static readonly Vector3 ZoomOffset = new(0, 39, 30);

    private Animator? animator;
    /// <summary>
    /// The wanted state; the animator itself may run on until the routine started in ChangePosition
    /// switches it off.
    /// </summary>
    private bool animatorEnabled = true;
    private bool interactable = true;
    private bool zoomed;

    public MapEntity entity { get; private set; }
    public MapController mapController { get; private set; }
    public SceneObject model { get; private set; }

    private LatLon PlayerPos => mapController.locationController.currentPos;

    public static (Color Color, Vector3 Scale) getColorAndLineScaleFor(MapEntity? entity) =>
        entity switch
        {
            OwnedMapEntity { owner: null } => (Color.Hex(0xFFD21F), Vector3.One),
            OwnedMapEntity { owner.user.id: var id } when id == AuthorizedUser.userId => (
                Color.Hex(0x2E7BFF),
                new Vector3(2, 2, 4)
            ),
            OwnedMapEntity => (Color.Hex(0xFF3B30), new Vector3(2, 2, 3)),
            _ => (Color.White, Vector3.One),
        };

    /// <summary>
    /// Does nothing where the child is missing, so ShowOwner can try it on each part of the model.
    /// </summary>
    public static void SetLineScale(SceneObject parent, (Color Color, Vector3 Scale) look) =>
        parent.Find("topLine_psys")?.Transform.LocalScale = look.Scale;

    /// <summary>The shower of a resource that has been picked up.</summary>
    public static void Burst(Resource resource, Vector3 position)
    {
        var explosion = SceneAssets.resourceExplosionTemplates[resource].Spawn<ParticleSystem>();
        explosion.Transform.Position = position;
        explosion.Transform.LocalScale *= ExplosionScale;
        explosion.MaxParticles = new Rnd((long)Time.RealNow).fromRange(SharedConfig.i().wuvoResourceFeedbackParticles);
    }

    public MapEntityController Init(MapController mapController, MapEntity entity, LatLon avatarPos)
    {
        // Set before UpdateEntity, which asks the map for the scene position.
        this.mapController = mapController;
        UpdateEntity(entity, avatarPos);
        direction = mapController.rnd.fromArray(DIRECTIONS);
        return this;
    }

    public void UpdateEntity(MapEntity mapEntity, LatLon avatarPos)
    {
        // Null on the first call, which makes both the type and the position count as changed.
        MapEntity? before = entity;
        var hasNewModel = before?.type != mapEntity.type;
        if (hasNewModel)
            SpawnModel(mapEntity.type);

        var look = getColorAndLineScaleFor(mapEntity);
        // A new model has not been tinted yet, so it is compared with the look for null, white at
        // scale one. An entity with that same look keeps the colours it was spawned with.
        if (look != getColorAndLineScaleFor(hasNewModel ? null : before))
            ShowOwner(look);
        if (!mapEntity.pos.Equals(before?.pos))
            Transform.Position = mapController.wuvoMap.LatLonToScenePos(mapEntity.pos);
        // Stored before ChangePosition, which asks this field whether the avatar is in reach.
        entity = mapEntity;
        ChangePosition(avatarPos);
    }

    public void ChangePosition(LatLon avatarPos)
    {
        if (animator is not { } motion || entity.canInteract(avatarPos, walking: true) == animatorEnabled)
            return;

        // The callback reads the field when it runs, not now: a player who is back in reach by
        // then keeps the animation going.
        animatorEnabled = !animatorEnabled;
        if (animatorEnabled)
            motion.Enabled = true;
        else
            mapController.StartRoutine(
                AnimationUtil.WaitAnimationLooped(motion, () => motion.Enabled = animatorEnabled)
            );
    }

    public bool IsVisible() =>
        !IsDestroyed
        && entity.canView(PlayerPos, mapController.walking)
        && (entity is not ExpirableMapEntity expirable || mapController.timeProvider.now() < expirable.tillTime);

    public void UnZoom()
    {
        // Lets a repeated call pass without a second sound or another flight of the camera.
        if (!zoomed)
            return;
        zoomed = false;
        AudioController.i.PlayAudioClip2D(SceneAssets.wuvoZoomOffSound);
        mapController.orbit.UnZoom(WUVOOrbit.ZoomTime);
    }

    public void OnPointerClick(PointerData pointer)
    {
        if (!interactable || TutorialHelper.IsActive())
            return;

        if (entity.type == MapEntityType.HELIUM || entity.type == MapEntityType.TITAN)
            Collect();
        else if (mapController.orbit.orbitEnabled)
            mapController.StartRoutine(Zoom());
    }

    /// <summary>
    /// Marks the fresh animator as running; the ChangePosition call at the end of UpdateEntity then
    /// stops it if the avatar is too far away.
    /// </summary>
    private void SpawnModel(MapEntityType type)
    {
        model?.Destroy();
        model = SceneObject.AddChild(SceneAssets.GetMapEntity(type).Spawn());
        model.Transform.LocalScale *= ModelScale;
        (animator, animatorEnabled) = (model.GetInChildren<Animator>(includeInactive: true), true);
    }

    private void ShowOwner((Color Color, Vector3 Scale) look)
    {
        foreach (var particles in model.GetAllInChildren<ParticleSystem>(includeInactive: true))
            particles.Material.SetColor("_TintColor", look.Color);
        foreach (var part in model.Subtree())
            SetLineScale(part, look);
    }

    /// <summary>Runs on the map, since a view that is hidden in mid-flight must still give the camera back.</summary>
    private IEnumerator Zoom()
    {
        // Set before the flight, so an UnZoom during it clears the flag and no window opens on
        // arrival. An entity that vanished meanwhile sends the camera back instead.
        zoomed = true;
        AudioController.i.PlayAudioClip2D(SceneAssets.wuvoZoomOnSound);
        yield return mapController.orbit.ZoomTo(SceneObject, ZoomOffset, WUVOOrbit.ZoomTime);
        if (!IsVisible())
            UnZoom();
        else if (zoomed)
            OpenWindow();
    }

    private void OpenWindow()
    {
        // An entity that matches no case sends the camera back, since orbitEnabled would otherwise
        // stay false.
        if (entity.type == MapEntityType.OBELISK)
            WuvoEntityWindow.Show(UIAssets.obeliskWindow, this);
        else if (entity is MineMapEntity)
            WuvoEntityWindow.Show(UIAssets.wuvoMineWindow, this);
        else if (entity is AbandonedBaseMapEntity)
            WuvoEntityWindow.Show(UIAssets.wuvoAbandonedBaseWindow, this);
        else if (entity is ContainerMapEntity)
            ContainerController.Show().InitMapEntity(this);
        else if (entity is OwnedMapEntity)
            WuvoEntityWindow.Show(UIAssets.wuvoInfoWindow, this);
        else
            UnZoom();
    }

    private void Collect()
    {
        if (!entity.pos.inRange(PlayerPos, SharedConfig.i().getMapEntityInteractRange(entity.type)))
            return;
        if (!mapController.walking)
        {
            AnnouncerPanel.Show(I18.Get("GameException.TOO_FAST"));
            return;
        }

        // Blocks further taps while the request is pending. A refusal lifts the block; success
        // needs no reset, as OnCollected has the entity destroyed.
        interactable = false;
        Services.map.collectResource(entity.id).handle(this, OnCollected, OnRefused);

        bool OnRefused(ServiceError error)
        {
            interactable = true;
            return false;
        }
    }

    private void OnCollected(int amount)
    {
        var rules = SharedConfig.i();
        // The cast requires a resource config; Collect, which leads here, is called just for
        // HELIUM and TITAN.
        var resource = ((ResourceMapEntityConfig)rules.sharedMapEntities[entity.type]).resourceType;
        SceneAssets.resourceFeedbackEffect.Spawn(Transform.Position);
        ResourcesCollectedComponent.Show(amount, Transform.Position, resource);
        Burst(resource, Transform.Position);
        mapController.DestroyEntity(entity.getIdAndPos());
    }
}
