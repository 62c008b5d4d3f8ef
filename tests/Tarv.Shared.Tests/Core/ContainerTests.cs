/*
 * Tests the map, set and heap, two of them by property: CsCheck generates random edits, which are
 * applied to the container and to a standard collection as its model, and the two must agree. The
 * other tests pin behaviour that a model would not show, namely changes during a walk and the
 * order among equal heap elements.
 */
using CsCheck;
using Tarv.Shared.Core.Containers;

namespace Tarv.Shared.Tests.Core;

public sealed class ContainerTests
{
    /// <summary>
    /// Up to 200 edits fall on only 41 keys, so overwriting, removing and adding again are
    /// frequent.
    /// </summary>
    private static readonly Gen<(bool Remove, int Key)[]> Edits = Gen.Select(Gen.Bool, Gen.Int[0, 40]).Array[0, 200];

    [Fact]
    public void A_map_keeps_the_order_of_first_insertion_through_any_edits() =>
        Edits.Sample(edits =>
        {
            var map = new LinkedHashMap<int, int>();
            var expected = new OrderedDictionary<int, int>();
            foreach (var (step, (remove, key)) in edits.Index())
            {
                if (remove)
                    Assert.Equal(expected.Remove(key), map.Remove(key));
                else
                    expected[key] = map[key] = step;
            }
            Assert.Equal(expected.ToList(), map.ToList());
            Assert.Equal(expected.Values.ToList(), map.Values.ToList());
        });

    [Fact]
    public void A_map_may_be_changed_during_a_walk_except_for_the_entry_that_comes_next()
    {
        var map = new LinkedHashMap<char, int>
        {
            ['a'] = 1,
            ['b'] = 2,
            ['c'] = 3,
        };
        var walk = map.GetEnumerator();

        walk.MoveNext();
        map.Remove('a');
        map['b'] = 20;
        walk.MoveNext();
        Assert.Equal(new('b', 20), walk.Current);

        // The walker standing on 'b' has already settled on 'c' as its next entry, so removing 'c'
        // breaks the walk, whereas removing 'a' did not.
        map.Remove('c');
        Assert.Throws<KeyNotFoundException>(() => walk.MoveNext());
    }

    [Fact]
    public void A_set_with_colliding_hashes_loses_nothing_and_offers_each_element_once_for_removal() =>
        Edits.Sample(
            edits =>
            {
                // The 41 keys share five hash values, and the expected size of 1 makes the set
                // outgrow its initial room.
                var set = new SimpleHashSet<int>(key => key % 5, expectedMaxSize: 1);
                var expected = new HashSet<int>();
                foreach (var (remove, key) in edits)
                    Assert.Equal(
                        remove ? expected.Remove(key) : expected.Add(key),
                        remove ? set.remove(key) : set.add(key)
                    );

                var offered = new List<int>();
                set.removeAllIf(key =>
                {
                    offered.Add(key);
                    return key % 2 == 0;
                });

                Assert.Equal(expected.Order(), offered.Order());
                Assert.Equal(expected.Where(key => key % 2 != 0).Order(), Enumerable.Range(0, 41).Where(set.contains));
            },
            iter: 1000
        );

    [Fact]
    public void Equal_elements_leave_the_heap_in_the_order_that_the_server_has()
    {
        var heap = new SimpleIndexedHeap<Equal>();
        foreach (var name in "ABC")
            heap.add(new Equal(name));

        // With CompareTo constant at 0, only the heap's own moves decide: once A is gone, the last
        // element C takes the root and its equal B does not displace it.
        Assert.Equal("ACB", string.Concat(heap.poll()!.Name, heap.poll()!.Name, heap.poll()!.Name));
        Assert.Null(heap.poll());
    }

    private sealed class Equal(char name) : SimpleIndexedHeap<Equal>.IndexedComparable
    {
        private int index;

        public char Name => name;

        public int getIndex() => index;

        public void setIndex(int index) => this.index = index;

        public int CompareTo(Equal other) => 0;
    }
}
