namespace Tarv.Shared.Core.Containers;

/// <summary>
/// A min-heap whose elements know their own position, so that one whose priority changed can be moved in place.
/// How it orders equal elements decides which way units walk.
/// </summary>
public sealed class SimpleIndexedHeap<E>(int initialCapacity = 11)
    where E : class, SimpleIndexedHeap<E>.IndexedComparable
{
    public const int NotInHeap = -1;

    private E[] heap = new E[initialCapacity];
    private int count;

    public interface IndexedComparable
    {
        int getIndex();

        void setIndex(int index);

        int CompareTo(E other);
    }

    public int size() => count;

    public E get(int i) => heap[i];

    public void set(int i, E element)
    {
        element.setIndex(i);
        heap[i] = element;
    }

    /// <summary>An element that is added twice takes two places.</summary>
    public void add(E element)
    {
        if (count >= heap.Length)
            grow();
        siftUp(count++, element);
    }

    public E? poll()
    {
        if (count == 0)
            return null;

        var smallest = heap[0];
        var last = heap[--count];
        heap[count] = null!;
        if (count > 0)
            siftDown(0, last);
        smallest.setIndex(NotInHeap);
        return smallest;
    }

    public void clear()
    {
        for (var i = 0; i < count; i++)
            heap[i].setIndex(NotInHeap);
        Array.Clear(heap, 0, count);
        count = 0;
    }

    /// <summary>Restores the order after one element's priority changed.</summary>
    public void heapifySingle(E element)
    {
        var i = element.getIndex();
        siftDown(i, element);
        if (heap[i] == element)
            siftUp(i, element);
    }

    /// <summary>Restores the order after many priorities changed.</summary>
    public void heapifyAll()
    {
        for (var i = count / 2 - 1; i >= 0; i--)
            siftDown(i, heap[i]);
    }

    private void grow() => heap = Arrays.CopyOf(heap, 2 * heap.Length + 2);

    private void siftUp(int k, E key)
    {
        while (k > 0)
        {
            var parent = (k - 1) / 2;
            if (key.CompareTo(heap[parent]) >= 0)
                break;
            set(k, heap[parent]);
            k = parent;
        }
        set(k, key);
    }

    private void siftDown(int k, E key)
    {
        while (k < count / 2)
        {
            var child = 2 * k + 1;
            // A sum, not a branch: the processor cannot guess the smaller child, and a battle spends much of its time here.
            if (child + 1 < count)
                child += heap[child].CompareTo(heap[child + 1]) > 0 ? 1 : 0;
            if (key.CompareTo(heap[child]) <= 0)
                break;
            set(k, heap[child]);
            k = child;
        }
        set(k, key);
    }
}
