/*
 * Answers each CombatObserver event with an empty virtual method, so that Combat can call its
 * observer without a null check and a subclass overrides just the events it needs.
 */
namespace Tarv.Shared.Combats;

/// <summary>The observer of a combat that nobody watches, and a base for one that wants only a few events.</summary>
public class CombatObserverEmpty : CombatObserver
{
    /// <summary>
    /// Combat starts out with this one; sharing it between battles works because the class keeps no
    /// state.
    /// </summary>
    public static readonly CombatObserverEmpty INSTANCE = new();

    public virtual void onStart(Combat combat) { }

    public virtual void onEntitySpawned(CombatEntity entity) { }

    public virtual void onEntityUpdated(int entityId) { }

    public virtual void onEntityRemoved(int entityId) { }

    public virtual void onStateTransition(int entityId, State state) { }

    public virtual void onTrapTriggered(int entityId) { }

    public virtual void onPositionEvent(CombatEventType type, MilliCellXY pos, int radius) { }

    public virtual void onTargetEvent(CombatEventType type, int entityId) { }

    public virtual void onAchievementsFinished(List<string> names) { }

    public virtual void onAttackApplied(CombatEntity source) { }

    public virtual void onProjectileApplied(CombatEntity source) { }

    public virtual void onClanCitadelDeployed() { }
}
