namespace Tarv.Shared.Core.Paths;

/// <summary>
/// The open nodes of a search, cheapest first: a min-heap whose nodes know their own place, so that one whose
/// priority changed can be moved in place. How it orders equal nodes decides which way units walk.
/// </summary>
/// <remarks>
/// It moves exactly as <see cref="SimpleIndexedHeap{E}"/> does, since a search of the server's makes the same moves.
/// A battle spends much of its time here, ordering the whole queue anew for each unit that asks, so the queue keeps
/// its own copy of each place's priority beside the node: the comparisons read one array instead of a scattered node
/// each, and make no dispatched call. A node's priority therefore changes only through the queue while the node is
/// in it. A node that was added twice holds two places, as there; it is a start, whose priority both places share.
/// </remarks>
internal sealed class PathQueue
{
    public const int NotInHeap = -1;

    private PathItem[] heap = new PathItem[11];
    private int[] priorities = new int[11];
    private int count;

    public int size() => count;

    public PathItem get(int i) => heap[i];

    /// <summary>Gives the node in place <paramref name="i"/> a new priority; <see cref="heapifyAll"/> restores the order.</summary>
    public void setPriority(int i, int priority)
    {
        heap[i].priority = priority;
        priorities[i] = priority;
    }

    public void add(PathItem node)
    {
        if (count >= heap.Length)
            grow();
        siftUp(count++, node, node.priority);
    }

    public PathItem? poll()
    {
        if (count == 0)
            return null;

        var smallest = heap[0];
        var last = heap[--count];
        heap[count] = null!;
        if (count > 0)
            siftDown(0, last, priorities[count]);
        smallest.index = NotInHeap;
        return smallest;
    }

    public void clear()
    {
        for (var i = 0; i < count; i++)
            heap[i].index = NotInHeap;
        Array.Clear(heap, 0, count);
        count = 0;
    }

    /// <summary>Restores the order after the priority of one node in the queue changed.</summary>
    public void heapifySingle(PathItem node)
    {
        var i = node.index;
        siftDown(i, node, node.priority);
        if (heap[i] == node)
            siftUp(i, node, node.priority);
    }

    /// <summary>Restores the order after many priorities changed.</summary>
    public void heapifyAll()
    {
        for (var i = count / 2 - 1; i >= 0; i--)
            siftDown(i, heap[i], priorities[i]);
    }

    private void grow()
    {
        heap = Arrays.CopyOf(heap, 2 * heap.Length + 2);
        priorities = Arrays.CopyOf(priorities, heap.Length);
    }

    private void place(int i, PathItem node, int priority)
    {
        node.index = i;
        heap[i] = node;
        priorities[i] = priority;
    }

    // Comparisons take the difference of two priorities, as the generic heap's do, so that even an overflow orders alike.
    private void siftUp(int k, PathItem key, int priority)
    {
        while (k > 0)
        {
            var parent = (k - 1) / 2;
            if (priority - priorities[parent] >= 0)
                break;
            place(k, heap[parent], priorities[parent]);
            k = parent;
        }
        place(k, key, priority);
    }

    private void siftDown(int k, PathItem key, int priority)
    {
        var half = count / 2;
        while (k < half)
        {
            var child = 2 * k + 1;
            // A sum, not a branch: the processor cannot guess the smaller child.
            if (child + 1 < count)
                child += priorities[child] - priorities[child + 1] > 0 ? 1 : 0;
            if (priority - priorities[child] <= 0)
                break;
            place(k, heap[child], priorities[child]);
            k = child;
        }
        place(k, key, priority);
    }
}
