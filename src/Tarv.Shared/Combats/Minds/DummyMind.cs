/*
 * Answers false to each thought, so CombatEntityBehaviour leaves its owner idle.
 */
namespace Tarv.Shared.Combats.Minds;

/// <summary>A mind that never acts.</summary>
public sealed class DummyMind : Mind
{
    public void onSpawned() { }

    public void onEnemyNear() { }

    public void onPathUpdated() { }

    public void tick() { }

    public bool think() => false;
}
