/*
 * Receives the combat's events and holds them in lists until ApplyEntitiesUpdate shows them on the
 * views. The observer methods only store, except for state transitions, which go straight to the
 * view. ShowEntities comes first: it builds views for what already exists and then registers this
 * object as observer. From then on each call to ApplyEntitiesUpdate empties the lists in a fixed
 * order.
 */
namespace Tarv.Client.CombatScene;

// What happens during a tick waits here until the picture catches up with it.
public sealed partial class CombatController : CombatObserver
{
    private readonly List<CombatEntity> spawnedEntities = [];
    /// <summary>
    /// Ids are not merged, so an entity reported twice is refreshed twice.
    /// </summary>
    private readonly List<int> updatedEntities = [];
    private readonly List<int> removedEntities = [];
    private readonly List<int> triggeredTraps = [];
    private readonly List<(CombatEventType Type, MilliCellXY Pos, int Radius)> positionEvents = [];
    private readonly List<(CombatEventType Type, int TargetId)> targetEvents = [];
    private readonly List<string> achievementsFinished = [];
    /// <summary>
    /// These hold the entity itself, because the sounds are chosen from it without looking up a
    /// view.
    /// </summary>
    private readonly List<CombatEntity> attackApplieds = [];
    private readonly List<CombatEntity> projectileApplieds = [];
    private readonly EffectSpawner effectSpawner = new();
    private bool clanCitadelDeployed;

    void CombatObserver.onStart(Combat combat) { }

    void CombatObserver.onEntitySpawned(CombatEntity entity) => spawnedEntities.Add(entity);

    void CombatObserver.onEntityUpdated(int entityId) => updatedEntities.Add(entityId);

    void CombatObserver.onEntityRemoved(int entityId) => removedEntities.Add(entityId);

    // Not queued, because the state will have moved on by the next tick.
    void CombatObserver.onStateTransition(int entityId, State state) =>
        ((CombatStateTransitionController?)GetControllerOrNull(entityId))?.OnStateTransition(state);

    void CombatObserver.onTrapTriggered(int entityId) => triggeredTraps.Add(entityId);

    void CombatObserver.onPositionEvent(CombatEventType type, MilliCellXY pos, int radius) =>
        positionEvents.Add((type, pos, radius));

    void CombatObserver.onTargetEvent(CombatEventType type, int entityId) => targetEvents.Add((type, entityId));

    void CombatObserver.onAchievementsFinished(List<string> names) => achievementsFinished.AddRange(names);

    void CombatObserver.onAttackApplied(CombatEntity source) => attackApplieds.Add(source);

    void CombatObserver.onProjectileApplied(CombatEntity source) => projectileApplieds.Add(source);

    void CombatObserver.onClanCitadelDeployed() => clanCitadelDeployed = true;

    private void ShowEntities()
    {
        foreach (var entity in combat.getEntities())
            SpawnEntity(entity);
        // Registered after the loop. Entities already present get a view but none of the arrival
        // sounds or animations of OnEntitySpawned.
        combat.setObserver(this);
    }

    /// <summary>Arrivals come first and departures last, so that all else finds the views that it is about.</summary>
    /// <returns>Whether anything has happened since the last call.</returns>
    private bool ApplyEntitiesUpdate()
    {
        bool changed = false;
        Drain(
            spawnedEntities,
            entity =>
            {
                // The view has to exist first, because OnEntitySpawned looks up the ruin's own
                // view and throws if there is none.
                SpawnEntity(entity);
                OnEntitySpawned(entity);
            }
        );
        // A buff can still change on a unit whose view went in an earlier tick.
        Drain(updatedEntities, id => GetControllerOrNull(id)?.OnEntityUpdated());
        Drain(triggeredTraps, id => (GetControllerOrNull(id) as CombatTrapTriggeredController)?.OnTrapTriggered());
        Drain(achievementsFinished, onAchievementFinished.Invoke);
        // A blast belongs to a place and not to an entity, so it has no parent object.
        Drain(
            positionEvents,
            blast => effectSpawner.Spawn(blast.Type, null, blast.Radius, ScenePos.MilliCell(blast.Pos))
        );
        // Runs before the removals, so a target that dies in the same batch can still show its
        // hit.
        Drain(targetEvents, hit => ShowTargetEvent(hit.Type, hit.TargetId));
        Drain(attackApplieds, source => CombatSounds.PlaySound(SceneAssets.attackSounds, source));
        Drain(projectileApplieds, source => CombatSounds.PlaySound(SceneAssets.projectileSounds, source));
        Drain(removedEntities, RemoveEntity);
        // A flag and not a list: several deployments between two calls give one sound.
        if (clanCitadelDeployed)
            AudioController.i.PlayAudioClip2D(SceneAssets.clanCitadelDeploySound);
        clanCitadelDeployed = false;
        return changed;

        // Events are shown in the order in which they came. While they are shown, nothing may add
        // to the same list, because List.ForEach throws when its list changes. The |= keeps a true
        // from an earlier list when this one is empty.
        void Drain<T>(List<T> queue, Action<T> show)
        {
            changed |= queue.Count > 0;
            queue.ForEach(show);
            queue.Clear();
        }
    }
}
