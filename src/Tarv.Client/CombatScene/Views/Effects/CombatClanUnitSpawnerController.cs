/*
 * Init sets the beacon on the spawner's place once, and the inherited OnEntityUpdated does
 * nothing, so it stays there until Remove destroys it.
 */
namespace Tarv.Client.CombatScene.Views.Effects;

/// <summary>The beacon at which the attacker's clan troops land.</summary>
public sealed class CombatClanUnitSpawnerController : CombatEntityControllerBase
{
    private CombatClanUnitSpawner spawner = null!;

    public override CombatEntity getEntity() => spawner;

    public void Init(CombatClanUnitSpawner spawner)
    {
        this.spawner = spawner;
        Transform.LocalPosition = ScenePos.MilliCell(spawner.getPos());
        SceneObject.AddChild(SceneAssets.clanUnitsSpawner.Spawn());
    }
}
