/*
 * Helpers that build new arrays, lists or text, except Fill, which writes into the array it is
 * given.
 */
namespace Tarv.Shared.Core.Containers;

/// <summary>Copies, hashes and text forms of arrays.</summary>
public static class Arrays
{
    public static List<T> AsList<T>(params T[] array) => [.. array];

    public static void Fill<T>(T[] array, T value) => Array.Fill(array, value);

    public static void Fill<T>(T[] array, int from, int to, T value)
    {
        for (var i = from; i < to; i++)
            array[i] = value;
    }

    /// <summary>A copy padded with defaults. It never shortens.</summary>
    public static T[] CopyOf<T>(T[] array, int newSize)
    {
        // CopyTo throws when newSize is smaller than the source's length.
        var copy = new T[newSize];
        array.CopyTo(copy, 0);
        return copy;
    }

    /// <summary>
    /// The seed of 1 sets an empty array (1) apart from null (0); the ints 1, 2 give 31 * 32 + 2 =
    /// 994.
    /// </summary>
    public static int HashCode<T>(T[]? array) =>
        array?.Aggregate(1, (hash, item) => 31 * hash + item!.GetHashCode()) ?? 0;

    public static string ToString<T>(T[] array) => $"[{StringUtils.join(array, ", ")}]";
}
