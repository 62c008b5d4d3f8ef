namespace Tarv.Client.CombatScene.Views.Units;

/// <summary>The marker where a trooper fell, in this combat or an earlier one.</summary>
public sealed class CombatTombController : Component, CombatEntityController
{
    public CombatTombEntity tomb { get; private set; } = null!;
    public SceneObject tombModel { get; private set; } = null!;

    public CombatEntity getEntity() => tomb;

    public CombatTombController Init(CombatTombEntity entity)
    {
        tomb = entity;
        return this;
    }

    public void OnEntityUpdated()
    {
        Transform.LocalPosition = ScenePos.MilliCell(tomb.getPos());
        tombModel = SceneObject.AddChild(SceneAssets.tomb.Spawn());
    }

    /// <summary>Pops up, once its unit has dissolved.</summary>
    public void Rise()
    {
        tombModel.SetActive(true);
        GetInChildren<Animator>()?.Fire("exp");
    }

    public void Remove() => SceneObject.Destroy();
}
