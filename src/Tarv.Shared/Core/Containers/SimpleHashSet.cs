namespace Tarv.Shared.Core.Containers;

/// <summary>
/// An open-addressing set whose hash comes from its owner, so that all elements of one hash can be visited together.
/// </summary>
/// <remarks>
/// Towers shoot at the first unit that a visit finds. So the table's length, the slot function and the way in which it
/// grows and deletes all decide battles, and none of them may change.
/// </remarks>
public sealed class SimpleHashSet<T>
    where T : notnull
{
    private const int MINIMUM_CAPACITY = 4;
    private const int MAXIMUM_CAPACITY = 1 << 29;
    private const int SlotsPerElement = 3;
    private const int NotFound = -1;

    private readonly Grids.HashProvider<T> hashProvider;
    private Slot[] table;
    private int count;

    public SimpleHashSet(Grids.HashProvider<T> hashProvider, int expectedMaxSize)
    {
        this.hashProvider = hashProvider;
        var capacity = Sys.HighestOneBit(SlotsPerElement * expectedMaxSize);
        table = new Slot[M.clamp(capacity, MINIMUM_CAPACITY, MAXIMUM_CAPACITY)];
    }

    public int size() => count;

    public bool isEmpty() => count == 0;

    public bool contains(T key) => findIndex(hashProvider(key), key) != NotFound;

    public bool add(T key)
    {
        var hash = hashProvider(key);
        if (findIndex(hash, key) != NotFound)
            return false;

        if (SlotsPerElement * (count + 1) > table.Length)
            resize();
        place(new Slot(key, hash, Used: true));
        count++;
        return true;
    }

    public bool remove(T key)
    {
        var index = findIndex(hashProvider(key), key);
        if (index != NotFound)
            doDelete(index);
        return index != NotFound;
    }

    /// <summary>Files again an element whose hash has changed. It must be told of every such change.</summary>
    public void update(T key, int oldHash)
    {
        doDelete(findIndex(oldHash, key));
        add(key);
    }

    public void clear()
    {
        Array.Clear(table);
        count = 0;
    }

    /// <summary>Visits the elements of one hash. True when the visitor stopped the visit.</summary>
    public bool visitAllByHash(int hash, Grids.EntityVisitor<T> visitor)
    {
        // A visitor may add an element and so make the table grow; the visit goes on in the table it began in.
        var slots = table;
        for (var i = hashIndex(hash, slots.Length); slots[i].Used; i = nextRotatingIndex(i, slots.Length))
        {
            if (slots[i].Hash == hash && visitor(slots[i].Element))
                return true;
        }
        return false;
    }

    /// <summary>Offers every element once, from the last slot to the first, and deletes those the visitor picks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void removeAllIf(Grids.EntityVisitor<T> visitor)
    {
        // The map calls this seldom, but over thousands of buildings and in the middle of a frame. Compiled quickly at
        // first, it would be compiled a second time halfway through its loop.
        // A deletion can shift an element across the table's end, past a walk in progress, so the walk uses a copy.
        var walk = new Slot[count];
        var length = 0;
        for (var i = table.Length - 1; i >= 0; i--)
        {
            if (table[i].Used)
                walk[length++] = table[i];
        }

        foreach (var slot in walk)
        {
            if (visitor(slot.Element))
                doDelete(findIndex(slot.Hash, slot.Element));
        }
    }

    private static int hashIndex(int hashcode, int length) => (hashcode * 48271) & (length - 1);

    private static int nextRotatingIndex(int i, int length) => i + 1 < length ? i + 1 : 0;

    private int findIndex(int hash, T key)
    {
        for (var i = hashIndex(hash, table.Length); table[i].Used; i = nextRotatingIndex(i, table.Length))
        {
            if (EqualityComparer<T>.Default.Equals(key, table[i].Element))
                return i;
        }
        return NotFound;
    }

    private void place(Slot slot)
    {
        var i = hashIndex(slot.Hash, table.Length);
        while (table[i].Used)
            i = nextRotatingIndex(i, table.Length);
        table[i] = slot;
    }

    private void resize()
    {
        if (table.Length == 2 * MAXIMUM_CAPACITY)
        {
            if (count == MAXIMUM_CAPACITY - 1)
                throw new InvalidOperationException("At max capacity");
            return;
        }

        var old = table;
        table = new Slot[2 * old.Length];
        foreach (var slot in old.Where(slot => slot.Used))
            place(slot);
    }

    /// <summary>Empties a slot and shifts back what follows it, so that no probe run has a gap.</summary>
    private void doDelete(int gap)
    {
        table[gap] = default;
        count--;
        for (var i = nextRotatingIndex(gap, table.Length); table[i].Used; i = nextRotatingIndex(i, table.Length))
        {
            var home = hashIndex(table[i].Hash, table.Length);
            var gapIsOnItsWay = (i < home && (home <= gap || gap <= i)) || (home <= gap && gap <= i);
            if (!gapIsOnItsWay)
                continue;

            table[gap] = table[i];
            table[i] = default;
            gap = i;
        }
    }

    private readonly record struct Slot(T Element, int Hash, bool Used);
}
