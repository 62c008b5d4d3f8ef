namespace Tarv.Shared.Core.Paths;

/// <summary>
/// A node of the path search, at one lattice point. The nodes of a search sit in one flat array, where each is known by
/// its point's address in the grid: a search then makes no objects, and the nodes that it rescores lie close together.
/// </summary>
internal struct PathItem(int x, int y)
{
    /// <summary>As an address: no node.</summary>
    public const int None = DiamondGrid<PathItem>.Outside;

    public readonly int x = x;
    public readonly int y = y;

    /// <summary>The search that last touched the node. To any later search it is as good as new.</summary>
    public int version = -1;

    /// <summary>The cost, plus the straight line to the unit that asks.</summary>
    public int priority;

    /// <summary>Of the cheapest known way to a target, in hundredths of a lattice step.</summary>
    public int cost;

    /// <summary>The neighbour one step nearer to the target; none where the target is in range.</summary>
    public int next = None;

    /// <summary>The furthest point of the way that is in sight, once worked out. Where the target is in range, the target.</summary>
    public int optimizedNext = None;

    /// <summary>The node's place in the <see cref="PathQueue"/>, which alone moves it.</summary>
    public int index = PathQueue.NotInHeap;

    public readonly bool isInHeap() => index != PathQueue.NotInHeap;

    public void set(int priority, int cost, int next, int optimizedNext, int version)
    {
        this.priority = priority;
        this.cost = cost;
        this.next = next;
        this.optimizedNext = optimizedNext;
        this.version = version;
    }
}
