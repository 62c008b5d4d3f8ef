namespace Tarv.Engine.Timing;

/// <summary>Work that takes some frames. A routine that yields it goes on when it is done.</summary>
public abstract class Operation : Wait
{
    public abstract bool IsDone { get; }
}
