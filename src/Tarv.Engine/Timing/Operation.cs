namespace Tarv.Engine.Timing;

/// <summary>Work that takes some frames. A routine that yields it goes on when it is done.</summary>
public abstract class Operation : Wait
{
    private List<Routine>? followers;

    public abstract bool IsDone { get; }

    internal void AddFollower(Routine routine) => (followers ??= []).Add(routine);

    /// <summary>Lets the waiting routines go on at this very moment instead of at their next turn.</summary>
    private protected void ResumeFollowers()
    {
        var waiting = followers;
        followers = null;
        waiting?.ForEach(routine => routine.ResumeAfter(this));
    }
}
