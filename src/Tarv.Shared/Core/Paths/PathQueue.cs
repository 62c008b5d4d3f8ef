namespace Tarv.Shared.Core.Paths;

/// <summary>
/// The open nodes of a search, cheapest first: a min-heap of node addresses whose nodes know their own place, so that
/// one whose priority changed can be moved in place. How it orders equal nodes decides which way units walk.
/// </summary>
/// <remarks>
/// It moves exactly as <see cref="SimpleIndexedHeap{E}"/> does, since a search of the server's makes the same moves.
/// A battle spends much of its time here, ordering the whole queue anew for each unit that asks, so the queue keeps
/// its own copy of each place's priority beside the address: the comparisons read one array instead of a scattered
/// node each. A node's priority therefore changes only through the queue while the node is in it. A node that was
/// added twice holds two places, as there; it is a start, whose priority both places share.
/// </remarks>
internal sealed class PathQueue
{
    public const int NotInHeap = -1;

    private readonly PathItem[] nodes;
    private int[] heap;
    private int[] priorities;
    private int count;

    /// <summary>Sized for every node once, which holds the starts of a usual battle even where target areas overlap.</summary>
    public PathQueue(PathItem[] nodes)
    {
        this.nodes = nodes;
        heap = new int[nodes.Length];
        priorities = new int[nodes.Length];
    }

    public int size() => count;

    /// <summary>
    /// Scores every open node by its cost plus the straight line to (<paramref name="x"/>, <paramref name="y"/>);
    /// <see cref="heapifyAll"/> restores the order.
    /// </summary>
    public void aimAt(int x, int y, StraightLines lines)
    {
        var (nodes, heap, priorities) = (this.nodes, this.heap, this.priorities);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var open = ref nodes[heap[i]];
            open.priority = priorities[i] = open.cost + lines.between(x, y, open.x, open.y);
        }
    }

    public void add(int node)
    {
        if (count >= heap.Length)
            grow();
        siftUp(count++, node, nodes[node].priority);
    }

    /// <summary>The cheapest node, or <see cref="PathItem.None"/> when the queue is empty.</summary>
    public int poll()
    {
        if (count == 0)
            return PathItem.None;

        var smallest = heap[0];
        var last = heap[--count];
        if (count > 0)
            siftDown(0, last, priorities[count]);
        nodes[smallest].index = NotInHeap;
        return smallest;
    }

    public void clear()
    {
        for (var i = 0; i < count; i++)
            nodes[heap[i]].index = NotInHeap;
        count = 0;
    }

    /// <summary>Restores the order after the priority of one node in the queue changed.</summary>
    public void heapifySingle(int node)
    {
        var i = nodes[node].index;
        var priority = nodes[node].priority;
        siftDown(i, node, priority);
        if (heap[i] == node)
            siftUp(i, node, priority);
    }

    /// <summary>
    /// Restores the order after many priorities changed, sifting every inner place from the last to the first as the
    /// generic heap does.
    /// </summary>
    public void heapifyAll()
    {
        var (heap, priorities) = (this.heap, this.priorities);
        var half = count / 2;
        siftDownToLeaves(half / 2, half);
        for (var i = half / 2 - 1; i >= 0; i--)
            siftDown(i, heap[i], priorities[i]);
    }

    /// <summary>
    /// Sifts the places from <paramref name="end"/> - 1 down to <paramref name="start"/>, whose children are leaves, so
    /// that each node moves one step or none. Half of a reordering is such sifts, and which way each goes is a coin
    /// toss, so both outcomes are worked out and one is kept by a mask, where a branch would be guessed wrong half the
    /// time. (The JIT makes no conditional moves inside a loop.)
    /// </summary>
    private void siftDownToLeaves(int start, int end)
    {
        var (nodes, heap, priorities, count) = (this.nodes, this.heap, this.priorities, this.count);
        for (var i = end - 1; i >= start; i--)
        {
            var (key, priority) = (heap[i], priorities[i]);
            var child = 2 * i + 1;
            if (child + 1 < count)
                child += priorities[child] - priorities[child + 1] > 0 ? 1 : 0;
            var (childNode, childPriority) = (heap[child], priorities[child]);

            var moves = -(priority - childPriority > 0 ? 1 : 0);
            heap[i] = pick(moves, childNode, key);
            priorities[i] = pick(moves, childPriority, priority);
            heap[child] = pick(moves, key, childNode);
            priorities[child] = pick(moves, priority, childPriority);
            // The child's note first, for a start that holds both places.
            nodes[childNode].index = pick(moves, i, nodes[childNode].index);
            nodes[key].index = pick(moves, child, i);
        }
    }

    /// <summary><paramref name="ifSet"/> where every bit of the mask is set, <paramref name="otherwise"/> where none is.</summary>
    private static int pick(int mask, int ifSet, int otherwise) => otherwise ^ ((ifSet ^ otherwise) & mask);

    private void grow()
    {
        heap = Arrays.CopyOf(heap, 2 * heap.Length + 2);
        priorities = Arrays.CopyOf(priorities, heap.Length);
    }

    // Comparisons take the difference of two priorities, as the generic heap's do, so that even an overflow orders alike.
    // The arrays are read into locals, since every store through them would otherwise reload the fields. Each move
    // writes the place, the priority beside it and the node's note of where it now is.
    private void siftUp(int k, int key, int priority)
    {
        var (nodes, heap, priorities) = (this.nodes, this.heap, this.priorities);
        while (k > 0)
        {
            var parent = (k - 1) / 2;
            if (priority - priorities[parent] >= 0)
                break;
            nodes[heap[k] = heap[parent]].index = k;
            priorities[k] = priorities[parent];
            k = parent;
        }
        nodes[heap[k] = key].index = k;
        priorities[k] = priority;
    }

    private void siftDown(int k, int key, int priority)
    {
        var (nodes, heap, priorities, count) = (this.nodes, this.heap, this.priorities, this.count);
        var half = count / 2;
        while (k < half)
        {
            var child = 2 * k + 1;
            // A sum, not a branch: the processor cannot guess the smaller child.
            if (child + 1 < count)
                child += priorities[child] - priorities[child + 1] > 0 ? 1 : 0;
            if (priority - priorities[child] <= 0)
                break;
            nodes[heap[k] = heap[child]].index = k;
            priorities[k] = priorities[child];
            k = child;
        }
        nodes[heap[k] = key].index = k;
        priorities[k] = priority;
    }
}
