namespace Tarv.Client.Ui.Models;

/// <summary>What the city and combat views ask of a unit's model.</summary>
public abstract class UnitAnimator : ActivatableBehaviour
{
    public abstract float unitHeight { get; }

    public abstract void Idle();

    public abstract void Move();

    public abstract void Jump();

    public abstract void Attack();

    public abstract bool HasAttackVertAngle();

    /// <param name="angle">In radians.</param>
    public abstract void SetAttackVertAngle(float angle);

    public abstract void Sleep();

    public abstract void RestartAttack();
}
