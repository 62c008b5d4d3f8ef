using System.Collections;
using Tarv.Client.Ui.Templates;

namespace Tarv.Testing;

/// <summary>Lists the paths that the client's tables name, however deep they lie in them.</summary>
internal static class AssetTables
{
    public static List<string> AllPaths() => [.. PathsOf(typeof(SceneAssets)).Union(PathsOf(typeof(UIAssets)))];

    /// <summary>The paths in the interface's table that lie in any of the folders.</summary>
    public static List<string> InterfacePaths(params string[] folders) =>
        [
            .. PathsOf(typeof(UIAssets))
                .Where(path => folders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal))),
        ];

    private static IEnumerable<string> PathsOf(Type table) =>
        table.GetFields().SelectMany(field => PathsIn(field.GetValue(null))).Distinct();

    private static IEnumerable<string> PathsIn(object? entry) =>
        entry switch
        {
            AssetTemplate template => [template.resource],
            IDictionary table => PathsIn(table.Values),
            IEnumerable list => list.Cast<object>().SelectMany(PathsIn),
            _ => [],
        };
}
