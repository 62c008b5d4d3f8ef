namespace Tarv.Client.CombatScene.Views;

/// <summary>The picture of one entity of a combat. It reads its entity and never changes it.</summary>
public interface CombatEntityController
{
    CombatEntity getEntity();

    /// <summary>Once when the view is registered, and then between ticks for each change of the entity.</summary>
    void OnEntityUpdated();

    /// <summary>The entity has left the combat.</summary>
    void Remove();
}

public interface CombatStateTransitionController
{
    /// <summary>In the middle of every tick in which the entity acts, also when its state stays the same.</summary>
    void OnStateTransition(State state);
}

public interface CombatShootController
{
    /// <summary>Just after the projectile has got its own view.</summary>
    void OnShoot(CombatProjectile projectile);
}

public interface CombatTrapTriggeredController
{
    void OnTrapTriggered();
}
