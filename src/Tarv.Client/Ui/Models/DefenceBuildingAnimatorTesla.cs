/*
 * Starts with incity true, which TrapTriggered turns false for good; the animator gets that flag
 * and its opposite, "activated".
 */
namespace Tarv.Client.Ui.Models;

/// <summary>A hidden tower that rises when it is first triggered.</summary>
public sealed class DefenceBuildingAnimatorTesla : DefenceBuildingAnimator
{
    private Animator animator = null!;
    private bool incity = true;

    public override void TrapTriggered(CombatEntity combatEntity)
    {
        incity = false;
        // While the object is inactive only the flag is kept, and OnEnable applies it later.
        if (SceneObject.IsActive)
            ApplyFlags();
    }

    public override void Shoot() => animator.Fire("shoot");

    protected override void OnCreate() => animator = SceneObject.GetRequiredComponent<Animator>();

    protected override void OnEnable() => ApplyFlags();

    private void ApplyFlags()
    {
        animator.SetBool("incity", incity);
        animator.SetBool("activated", !incity);
    }
}
