/*
 * Gives HUD parts their view of the combat and keeps them in step with it. A subclass calls Follow
 * with the controller, which subscribes OnCombatChanged, and OnDestroy ends the subscription. The
 * shortcut properties read through combatController, so they work only after it is set.
 */
namespace Tarv.Client.CombatScene.Hud;

/// <summary>A HUD or a piece of one, which redraws itself from the combat whenever that changes.</summary>
public abstract class CombatWidget : Component
{
    private bool isFollowing;

    protected CombatController combatController { get; set; } = null!;
    protected Combat Combat => combatController.combat;
    protected CombatStatus Status => Combat.getStatus();
    protected CombatDataAttacker Attacker => Combat.getData().attacker;
    protected CombatDataDefender Defender => Combat.getData().defender;
    protected bool IsWatched => combatController.playMode != CombatPlayMode.LIVE;

    protected abstract void OnCombatChanged();

    protected void Follow(CombatController controller)
    {
        (combatController, isFollowing) = (controller, true);
        // OnCombatChanged also runs at once, inside this call, so whatever it draws on must be
        // ready before Follow.
        controller.onCombatChanged.AddAndInvokeListener(OnCombatChanged);
    }

    protected bool IsSelected(Spawner spawner) => spawner.Equals(combatController.selectedUnitType);

    protected virtual void Unfollow() => combatController.onCombatChanged.RemoveListener(OnCombatChanged);

    protected override void OnDestroy()
    {
        // A widget destroyed before it followed anything may have no controller, and Unfollow
        // would then hit null.
        if (isFollowing)
            Unfollow();
    }
}
