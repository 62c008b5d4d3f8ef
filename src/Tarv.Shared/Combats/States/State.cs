namespace Tarv.Shared.Combats.States;

/// <summary>What an entity is doing. A state ends itself by going idle; one that is replaced is simply dropped.</summary>
public interface State
{
    void tick(long dt);

    /// <summary>Whether the mind may interrupt.</summary>
    bool isMindControllable();

    /// <summary>Whether a flying unit counts as a ground unit meanwhile.</summary>
    bool isForceGrounded();
}
