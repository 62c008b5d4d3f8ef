/*
 * Shows a trap from its idle pose to its removal. Init spawns the model and finds the animator
 * that OnTrapTriggered and Remove rely on, so it must come first. Remove either destroys the view
 * at once or leaves that to the FadeDestroy routine.
 */
using System.Collections;

namespace Tarv.Client.CombatScene.Views.Buildings;

/// <summary>A trap that springs, strikes and fades away.</summary>
public sealed class CombatTrapBuildingController : CombatEntityControllerBase, CombatTrapTriggeredController
{
    private CombatTrapBuilding trap = null!;
    private DefenceBuildingAnimator animator = null!;

    public override CombatEntity getEntity() => trap;

    public CombatTrapBuildingController Init(CombatTrapBuilding trap)
    {
        this.trap = trap;
        var model = SceneObject.AddChild(SceneAssets.GetBuilding(trap.getInfo().type, trap.getInfo().level).Spawn());
        Transform.LocalPosition = ScenePos.MilliCell(trap.getPos());
        animator = model.GetRequiredComponentInChildren<DefenceBuildingAnimator>();
        animator.UpdateState(inCity: false, charged: false);
        return this;
    }

    public void OnTrapTriggered() => animator.TrapTriggered(trap);

    public override void Remove()
    {
        (animator as DefenceBuildingAnimatorTrap)?.TrapRemoved();
        // The pattern also fails when trapData is null, and it lets only positive times through,
        // so FadeDestroy never divides by zero.
        if (trap.getInfo().trapData is { removeTime: > 0 and var fadeMs })
            StartRoutine(FadeDestroy(fadeMs / 1000f));
        else
            base.Remove();
    }

    private IEnumerator FadeDestroy(float duration)
    {
        var renderers = GetAllInChildren<Renderer>();
        // A removeTime of 500 gives a duration of 0.5, so a frame of 0.1 s takes 0.2 off alpha.
        for (float alpha = 1; alpha > 0; alpha -= Time.Delta / duration)
        {
            foreach (var renderer in renderers.Where(renderer => !renderer.IsDestroyed))
                renderer.Material.Alpha = alpha;
            yield return null;
        }
        SceneObject.Destroy();
    }
}
