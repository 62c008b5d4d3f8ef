namespace Tarv.Shared.Combats;

/// <summary>
/// Hears what happens in a combat, at the moment it happens. An observer only listens: it must not change the combat.
/// </summary>
public interface CombatObserver
{
    /// <summary>A command started the fight. Not raised when the start deadline merely passes.</summary>
    void onStart(Combat combat);

    void onEntitySpawned(CombatEntity entity);

    /// <summary>Hit points, buffs or invulnerability changed. After a killing blow this follows the removal.</summary>
    void onEntityUpdated(int entityId);

    void onEntityRemoved(int entityId);

    /// <summary>Raised in every tick of every acting entity, with the state that was ticked, changed or not.</summary>
    void onStateTransition(int entityId, State state);

    /// <summary>A hidden building, spawned just before, was revealed.</summary>
    void onTrapTriggered(int entityId);

    void onPositionEvent(CombatEventType type, MilliCellXY pos, int radius);

    void onTargetEvent(CombatEventType type, int entityId);

    void onAchievementsFinished(List<string> names);

    void onAttackApplied(CombatEntity source);

    /// <summary>A projectile landed. The source is its shooter, who may be dead by now.</summary>
    void onProjectileApplied(CombatEntity source);

    void onClanCitadelDeployed();
}
