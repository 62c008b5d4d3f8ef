/*
 * Init places the aura's model and scales it to the declared radius; as nothing here overrides
 * OnEntityUpdated, the area keeps that place and size until the inherited Remove destroys it.
 */
namespace Tarv.Client.CombatScene.Views.Effects;

/// <summary>The area that an aura covers.</summary>
public sealed class CombatAuraEntityController : CombatEntityControllerBase
{
    private CombatAuraEntity entity = null!;

    public override CombatEntity getEntity() => entity;

    public void Init(CombatAuraEntity entity)
    {
        this.entity = entity;
        Transform.LocalPosition = ScenePos.MilliCell(entity.getPos());
        var model = SceneObject.AddChild(SceneAssets.auraEntities[entity.getDecl().type].Spawn());
        model.Transform.LocalScale = ScenePos.ScaleByRadiusVector(entity.getDecl().radius);
    }
}
