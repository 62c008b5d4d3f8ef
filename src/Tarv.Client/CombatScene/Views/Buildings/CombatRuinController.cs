/*
 * Init stores the ruin, and OnEntityUpdated then puts the view on the ruin's place and sees to it
 * that the model exists.
 */
namespace Tarv.Client.CombatScene.Views.Buildings;

/// <summary>What is left of a destroyed building.</summary>
public sealed class CombatRuinController : CombatEntityControllerBase
{
    private CombatRuinEntity ruin = null!;

    /// <summary>Null for traps and junk, which leave nothing.</summary>
    public SceneObject? ruinModel { get; private set; }

    public override CombatEntity getEntity() => ruin;

    public CombatRuinController Init(CombatRuinEntity ruin)
    {
        this.ruin = ruin;
        return this;
    }

    public override void OnEntityUpdated()
    {
        Transform.LocalPosition = ScenePos.MilliCell(ruin.getPos());
        // Only the first update spawns the model, as ??= keeps it afterwards; later updates just
        // move the view.
        if (SceneAssets.buildingRuins.ContainsKey(ruin.getType()))
            ruinModel ??= SceneObject.AddChild(SceneAssets.GetBuildingRuin(ruin.getType(), ruin.getLevel()).Spawn());
    }
}
