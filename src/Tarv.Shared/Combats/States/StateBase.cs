namespace Tarv.Shared.Combats.States;

/// <summary>A state that takes time. Unless it says otherwise, the mind may interrupt it.</summary>
public abstract class StateBase : State
{
    public abstract void tick(long dt);

    public virtual bool isMindControllable() => true;

    public virtual bool isForceGrounded() => false;
}
