/*
 * Index-based insertion and removal for any IList.
 */
namespace Tarv.Shared.Core.Containers;

/// <summary>Changes to a list at an index.</summary>
public static class Lists
{
    public static void Add<T>(IList<T> list, int index, T value) => list.Insert(index, value);

    public static T RemoveAtReturningValue<T>(this IList<T> list, int index)
    {
        // Must be read first: after RemoveAt the index holds the following element, or none.
        var value = list[index];
        list.RemoveAt(index);
        return value;
    }
}
