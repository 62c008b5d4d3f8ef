namespace Tarv.Client.CombatScene.Views.Effects;

/// <summary>The area in which a scroll works.</summary>
public sealed class CombatScrollEntityController : CombatEntityControllerBase
{
    /// <summary>A scroll that strikes only once would otherwise be gone before it is seen.</summary>
    private const float SingleStrikeLingerSeconds = 3;

    private CombatScrollEntity scrollEntity = null!;
    private SceneObject? model;

    public override CombatEntity getEntity() => scrollEntity;

    public void Init(CombatScrollEntity scrollEntity, CombatController combatController)
    {
        this.scrollEntity = scrollEntity;
        if (SceneAssets.scrollEntities.TryGetValue(scrollEntity.getType(), out var template))
            model = combatController.PlayPositionEffect(template, scrollEntity.getPos(), scrollEntity.getInfo().radius);
    }

    public override void Remove()
    {
        float delay = scrollEntity.getInfo().numberOfEffectApply <= 1 ? SingleStrikeLingerSeconds : 0;
        if (!model.IsDestroyed())
            HideFader.Hide(model, delay, 0, destroyOnHide: true);
        base.Remove();
    }
}
