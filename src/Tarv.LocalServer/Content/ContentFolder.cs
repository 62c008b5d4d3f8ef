using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Content;

/// <summary>Finds the game's content, which the build puts beside the program.</summary>
public static class ContentFolder
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Rules => Path.Combine(Root, "rules");

    /// <summary>Reads one of the tables that only the server knows, and lets the caller check its rules.</summary>
    public static T ReadServerTable<T>(string file, Action<T, ContentNode>? check = null)
    {
        var root = ContentReader.ReadFile(Path.Combine(Root, "server", file));
        var table = new ContentBinder().Bind<T>(root);
        check?.Invoke(table, root);
        return table;
    }

    /// <summary>Demands a pair of bounds, the lower one first.</summary>
    public static void RequireRange(this ContentNode node, IReadOnlyList<int> range, int min, int max = int.MaxValue) =>
        node.Require(
            range is [var from, var to] && min <= from && from <= to && to <= max,
            $"must be two rising numbers from {min} to {max}"
        );
}
