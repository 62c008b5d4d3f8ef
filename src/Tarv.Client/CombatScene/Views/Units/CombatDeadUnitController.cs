namespace Tarv.Client.CombatScene.Views.Units;

/// <summary>A fallen hero, who lies where he fell until the combat is over.</summary>
public sealed class CombatDeadUnitController : CombatEntityControllerBase
{
    private CombatDeadUnit unit = null!;
    private SceneObject model = null!;
    private UnitAnimator animator = null!;

    public override CombatEntity getEntity() => unit;

    /// <param name="baseModel">The model of the living hero; null when he fell before the viewer came.</param>
    public void Init(CombatDeadUnit unit, SceneObject? baseModel)
    {
        this.unit = unit;
        if (baseModel is null)
        {
            model = SceneObject.AddChild(SceneAssets.GetUnit(unit.getType(), unit.getLevel()).Spawn());
            model.Transform.LocalScale *= CombatUnitController.LargerThanLife;
        }
        else
            model = baseModel;
        animator = model.GetRequiredComponent<UnitAnimator>();
    }

    public override void OnEntityUpdated()
    {
        Transform.LocalPosition = ScenePos.MilliCell(unit.getPos());
        SceneObject.AddChild(model, worldPositionStays: true);
        animator.Sleep();
        model.AddChild(SceneAssets.shockEffect.Spawn());
    }
}
