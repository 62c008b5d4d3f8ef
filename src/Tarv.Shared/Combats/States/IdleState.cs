namespace Tarv.Shared.Combats.States;

/// <summary>Doing nothing, which makes the mind think in every tick.</summary>
public sealed class IdleState : State
{
    public static readonly IdleState INSTANCE = new();

    private IdleState() { }

    public void tick(long dt) { }

    public bool isMindControllable() => true;

    public bool isForceGrounded() => false;
}
