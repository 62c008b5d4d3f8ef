namespace Tarv.Shared.Core.Paths;

/// <summary>A node of the path search. It equals the plain lattice point at its coordinates.</summary>
internal sealed class PathItem(int x, int y) : PathFindingXY(x, y)
{
    /// <summary>The search that last touched the node. To any later search it is as good as new.</summary>
    public int version = -1;

    /// <summary>The cost, plus the straight line to the unit that asks.</summary>
    public int priority;

    /// <summary>Of the cheapest known way to a target, in hundredths of a lattice step.</summary>
    public int cost;

    /// <summary>The neighbour one step nearer to the target; none where the target is in range.</summary>
    public PathItem? next;

    /// <summary>The furthest point of the way that is in sight, once worked out. Where the target is in range, the target.</summary>
    public PathItem? optimizedNext;

    /// <summary>The node's place in the <see cref="PathQueue"/>, which alone moves it.</summary>
    public int index = PathQueue.NotInHeap;

    public bool isInHeap() => index != PathQueue.NotInHeap;

    public PathItem set(int priority, int cost, PathItem? next, PathItem? optimizedNext, int version)
    {
        this.priority = priority;
        this.cost = cost;
        this.next = next;
        this.optimizedNext = optimizedNext;
        this.version = version;
        return this;
    }
}
