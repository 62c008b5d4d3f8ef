namespace Tarv.Shared.Combats.Minds;

/// <summary>Decides what an entity does. A mind acts only by giving its behaviour a new state or asking to think again.</summary>
public interface Mind
{
    /// <summary>The player has just deployed the owner. Clan units arrive without this.</summary>
    void onSpawned();

    void onEnemyNear();

    /// <summary>The obstacles changed, so any path may be stale.</summary>
    void onPathUpdated();

    /// <summary>Runs in every tick in which the state can be interrupted.</summary>
    void tick();

    /// <summary>Chooses what to do now. False means nothing, and the entity goes idle.</summary>
    bool think();
}
