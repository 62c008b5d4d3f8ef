using System.Text;

namespace Tarv.Client.Ui.Objects;

public static class Algorithms
{
    /// <summary>Rows of two, padded with nothing to at least <paramref name="minCount"/> places.</summary>
    public static List<Tuple2<T?, T?>> toTuples<T>(IReadOnlyList<T> list, int minCount) =>
        toRows(list, minCount, 2).ConvertAll(row => new Tuple2<T?, T?>(row[0], row[1]));

    /// <summary>Rows of three, padded with nothing to at least <paramref name="minCount"/> places.</summary>
    public static List<T?[]> toArraysOf3<T>(IReadOnlyList<T> list, int minCount) => toRows(list, minCount, 3);

    public static List<R> outList<T, R>(IEnumerable<T> ts)
        where T : R => [.. ts];

    public static string MD5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static List<T?[]> toRows<T>(IReadOnlyList<T> list, int minCount, int width)
    {
        var rowCount = (Math.Max(list.Count, minCount) + width - 1) / width;
        return [.. Enumerable.Range(0, rowCount * width).Select(list.ElementAtOrDefault).Chunk(width)];
    }
}
