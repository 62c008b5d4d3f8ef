namespace Tarv.Client.CombatScene.Views;

/// <summary>A view on a scene object of its own, with the points where shots leave it and hit it.</summary>
public abstract class CombatEntityControllerBase : Component, CombatEntityController
{
    private ProjectileSpawnerJoint[]? projectileSpawnerJoints;
    private ProjectileTargetJoint? projectileTargetJoint;

    public abstract CombatEntity getEntity();

    public virtual void OnEntityUpdated() { }

    public virtual void Remove() => SceneObject.Destroy();

    public ProjectileSpawnerJoint[] getProjectileSpawnerJoints() =>
        projectileSpawnerJoints ??= [.. GetAllInChildren<ProjectileSpawnerJoint>()];

    /// <summary>A model without the joint is aimed at through its foot.</summary>
    public Transform getProjectileTargetJoint() => FindTargetJoint()?.Transform ?? Transform;

    protected static float HealthOf(CombatAliveEntity entity) => (float)entity.getHp() / entity.getMaxHp();

    /// <summary>The heading of a direction on the ground, in degrees.</summary>
    protected static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadToDeg;

    /// <summary>Shows a health bar afresh. It fades unless another hit follows.</summary>
    protected static void ShowBriefly(SceneObject bar)
    {
        var rules = SharedConfig.i();
        bar.SetActive(true);
        HideFader.Hide(bar, rules.healthBarHideDelay / 1000f, rules.healthBarFadeTime / 1000f, destroyOnHide: false);
    }

    protected ProjectileTargetJoint? FindTargetJoint() =>
        projectileTargetJoint ??= GetInChildren<ProjectileTargetJoint>();

    /// <summary>Spawns a health bar to suit the size of its bearer.</summary>
    protected SceneObject SpawnHealthBar(AssetTemplate template, float height, float scale = 1)
    {
        var bar = SceneObject.AddChild(template.Spawn());
        bar.Transform.LocalPosition = Vector3.Up * height;
        bar.Transform.LocalScale = new Vector3(scale);
        return bar;
    }

    /// <summary>How high the solid parts of a model reach.</summary>
    protected static float TopOf(SceneObject model) =>
        model.GetAllInChildren<MeshRenderer>().Select(part => part.Bounds.Max.Y).DefaultIfEmpty().Max();
}
