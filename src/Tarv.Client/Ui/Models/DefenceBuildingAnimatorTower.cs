/*
 * Hands shots and the chosen barrel straight to the Animator on its object, which OnCreate has to
 * find first.
 */
namespace Tarv.Client.Ui.Models;

public sealed class DefenceBuildingAnimatorTower : DefenceBuildingAnimator
{
    private Animator animator = null!;

    public override void Shoot() => animator.Fire("shoot");

    public override void SetBarrel(int i) => animator.SetInt("barrel", i);

    protected override void OnCreate() => animator = SceneObject.GetRequiredComponent<Animator>();
}
