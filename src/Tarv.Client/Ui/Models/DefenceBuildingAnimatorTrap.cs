/*
 * Keeps the flags incity, charged and removed, which ApplyFlags copies to the Animator and to the
 * optional object for a discharged trap. Each change is stored first and shown at once only if the
 * model is active; otherwise OnEnable shows the result later.
 */
namespace Tarv.Client.Ui.Models;

/// <summary>A trap's model. While hidden it only remembers its state, and plays none of the steps that led there.</summary>
public sealed class DefenceBuildingAnimatorTrap : DefenceBuildingAnimator
{
    private Animator animator = null!;
    private bool incity;
    private bool charged = true;
    private bool removed;

    public SceneObject? activeWhenDischargedInCombat { get; set; }

    public override void UpdateState(bool inCity, bool charged)
    {
        (incity, this.charged) = (inCity, charged);
        if (SceneObject.IsActive)
            ApplyFlags();
    }

    public override void TrapTriggered(CombatEntity combatEntity)
    {
        charged = false;
        if (!SceneObject.IsActive)
            return;

        animator.Fire("attack");
        // A clip twice as long as the strike time plays at speed 2. The speed is 1 if the entity
        // is no CombatTrapBuilding, the clip is missing, or the strike time is absent or not above
        // 0.
        animator.SetFloat("attack_speed", AttackSpeed(combatEntity));
        ApplyFlags();
    }

    public void TrapRemoved()
    {
        removed = true;
        if (!SceneObject.IsActive)
            return;

        animator.Fire("remove");
        ApplyFlags();
    }

    protected override void OnCreate() => animator = SceneObject.GetRequiredComponent<Animator>();

    protected override void OnEnable() => ApplyFlags();

    /// <summary>The pace at which the activation ends just as the trap strikes.</summary>
    private float AttackSpeed(CombatEntity entity) =>
        entity is CombatTrapBuilding trap
        && animator.FindClip("activation") is { } clip
        && trap.getInfo().attack?.decl.strikeTime is > 0 and var strikeTimeMs
            ? clip.Length * Dhms.s / strikeTimeMs
            : 1;

    private void ApplyFlags()
    {
        animator.SetBool("incity", incity);
        animator.SetBool("charged", charged);
        animator.SetBool("removed", removed);
        // Hidden at first, since charged starts as true.
        activeWhenDischargedInCombat?.SetActive(!incity && !charged && !removed);
    }
}
