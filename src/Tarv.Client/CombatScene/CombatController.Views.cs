/*
 * Links the combat's entities to what the player sees. SpawnEntity picks a view type, initialises
 * it and registers it by entity id in controllers, where the other methods find it. RemoveEntity
 * takes it out again and lets the view leave the scene. Around these two, OnEntitySpawned and
 * OnBeforeRemoved add sounds and start the animations that tie a dead unit or building to its tomb
 * or ruin.
 */
namespace Tarv.Client.CombatScene;

// Each entity that can be seen has one view, on a child of this object.
public sealed partial class CombatController
{
    private readonly Dictionary<int, CombatEntityController> controllers = [];

    public CombatEntityController? GetControllerOrNull(int entityId) => controllers.GetValueOrDefault(entityId);

    /// <summary>
    /// For callers that cannot go on without a view. Where one may be missing, as after a removal,
    /// use GetControllerOrNull.
    /// </summary>
    public CombatEntityController GetController(int entityId) =>
        GetControllerOrNull(entityId)
        ?? throw new BadException($"No controller for: {entityId} entity: {combat.getEntity(entityId)}");

    public Transform? GetProjectileTargetJoint(CombatAliveEntity target) =>
        (GetControllerOrNull(target.getId()) as CombatEntityControllerBase)?.getProjectileTargetJoint();

    /// <summary>
    /// Tombs are registered under their own id and not the dead unit's, so this searches through
    /// the views. The result is null when the unit has no tomb.
    /// </summary>
    public CombatTombController? GetTombController(int unitId) =>
        controllers.Values.OfType<CombatTombController>().FirstOrDefault(view => view.tomb.getDeadUnitId() == unitId);

    /// <param name="radius">In milli-cells.</param>
    public SceneObject PlayPositionEffect(AssetTemplate effect, MilliCellXY pos, int radius)
    {
        var shown = SceneObject.AddChild(effect.Spawn(ScenePos.MilliCell(pos)));
        // Replaces the scale that the template came with instead of multiplying it.
        shown.Transform.LocalScale = ScenePos.ScaleByRadiusVector(radius);
        return shown;
    }

    private void SpawnEntity(CombatEntity entity)
    {
        // Order matters: towers and walls are buildings too, so their cases must stand before the
        // plain building. An entity type without a case ends in the exception, so a new one needs
        // a case even if it shows nothing.
        switch (entity)
        {
            case CombatUnit unit:
                Show<CombatUnitController>(unit.getType(), view => view.Init(this, unit));
                break;
            case CombatDefenceBuilding tower:
                ShowBuilding<CombatDefenceBuildingController>(tower);
                break;
            case CombatTrapBuilding trap:
                Show<CombatTrapBuildingController>(trap.getInfo().type, view => view.Init(trap));
                break;
            case CombatBuilding wall when wall.getInfo().type == BType.WALL:
                ShowBuilding<CombatWallController>(wall);
                break;
            case CombatBuilding building:
                ShowBuilding<CombatBuildingController>(building);
                break;
            case CombatProjectile shot:
                Show<CombatProjectileController>(shot.getDecl().type, view => view.Init(this, shot));
                break;
            case CombatClanUnitSpawner spawner:
                // Not registered, so that the beacon stays after its last unit has landed.
                Create<CombatClanUnitSpawnerController>(nameof(CombatClanUnitSpawner)).Init(spawner);
                break;
            case CombatScrollEntity scroll:
                Show<CombatScrollEntityController>(scroll.getType(), view => view.Init(scroll, this));
                break;
            case CombatAuraEntity aura:
                Show<CombatAuraEntityController>(aura.getDecl().type, view => view.Init(aura));
                break;
            case CombatRuinEntity ruin:
                Show<CombatRuinController>(nameof(CombatRuinEntity), view => view.Init(ruin));
                break;
            case CombatTombEntity tomb:
                Show<CombatTombController>("CombatTombEntry", view => view.Init(tomb));
                break;
            case CombatDeadUnit fallen:
                // The fallen unit takes over the living one's model. That view is still
                // registered, because removals are applied after arrivals; without one, Init gets
                // null.
                var living = GetControllerOrNull(fallen.getDeadUnitId()) as CombatUnitController;
                Show<CombatDeadUnitController>("CombatDeadEntity", view => view.Init(fallen, living?.model));
                break;
            // Has no view, but must not reach the default case.
            case CombatTrapTriggerEntity:
                break;
            default:
                throw new BadException($"Unknown entity: {entity}");
        }

        // The child's name joins kind and id, such as WALL:17.
        T Create<T>(object kind)
            where T : Component, new() => SceneObject.AddChild(new SceneObject($"{kind}:{entity.getId()}")).Add<T>();

        void Show<T>(object kind, Action<T> init)
            where T : Component, CombatEntityController, new()
        {
            // Init must come before AddController, which asks the view for its entity and
            // refreshes it at once.
            var view = Create<T>(kind);
            init(view);
            AddController(view);
        }

        // Wall and tower views derive from CombatBuildingController, so they share its Init and
        // also match wherever that type is tested.
        void ShowBuilding<T>(CombatBuilding building)
            where T : CombatBuildingController, new() =>
            Show<T>(building.getInfo().type, view => view.Init(this, building));
    }

    private void AddController(CombatEntityController view)
    {
        controllers[view.getEntity().getId()] = view;
        // Shows the starting state without waiting for the first update event.
        view.OnEntityUpdated();
    }

    /// <summary>Only for an entity that appears while the player is watching.</summary>
    private void OnEntitySpawned(CombatEntity entity)
    {
        CombatSounds.FromSpawnToRemoveSound(entity, remove: false);
        // A shot animates its shooter only if the shooter still has a view. For a ruin, the fallen
        // building's view is still registered here, and the ruin's own was added just before, so
        // GetController finds it.
        if (entity is CombatProjectile shot)
            (GetControllerOrNull(shot.getOwner().getId()) as CombatShootController)?.OnShoot(shot);
        else if (
            entity is CombatRuinEntity ruin
            && GetControllerOrNull(ruin.getDeadBuildingId()) is CombatBuildingController fallen
        )
            StartRoutine(fallen.DestroyAnimationRoutine((CombatRuinController)GetController(ruin.getId())));
    }

    private void ShowTargetEvent(CombatEventType type, int targetId)
    {
        // Buildings and units come before the general case, which would match them too. An event
        // whose target has no view is dropped.
        switch (GetControllerOrNull(targetId))
        {
            case CombatBuildingController building:
                building.TrySpawnUnit(effectSpawner, type);
                break;
            case CombatUnitController unit:
                unit.TrySpawnUnit(effectSpawner, type);
                break;
            case Component view:
                effectSpawner.Spawn(type, view.SceneObject, 0, Vector3.Zero);
                break;
        }
    }

    private void RemoveEntity(int entityId)
    {
        // Entities that were never registered, such as trap triggers and clan unit spawners, end
        // here.
        if (!controllers.Remove(entityId, out var view))
            return;
        // Comes before Remove, so that the death animation starts while the view is still in
        // place.
        OnBeforeRemoved(view);
        view.Remove();
    }

    private void OnBeforeRemoved(CombatEntityController view)
    {
        CombatSounds.FromSpawnToRemoveSound(view.getEntity(), remove: true);
        // A tomb from the same batch already has its view, since arrivals are applied first.
        // Without a tomb the routine gets null.
        if (view is CombatUnitController dying)
            StartRoutine(dying.DeathAnimationRoutine(GetTombController(dying.unit.getId())));
    }

    private void ShowVictory()
    {
        foreach (var view in controllers.Values.OfType<CombatUnitController>())
        {
            // The map holds both sides, and only attackers still alive celebrate.
            if (view.unit.isAttacker() && view.unit.isAlive())
                view.PlayVictoryAnimation();
        }
    }
}
