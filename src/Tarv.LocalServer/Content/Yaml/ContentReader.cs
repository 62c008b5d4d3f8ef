using YamlDotNet.Core;
using YamlDotNet.Core.Tokens;
using YamlDotNet.RepresentationModel;

namespace Tarv.LocalServer.Content.Yaml;

/// <summary>
/// Reads YAML into <see cref="ContentNode"/>s and writes out its tables. A mapping tagged <c>!table</c> has one row
/// for each key. Its <c>columns</c> name the cells of a row, and its optional <c>each</c> holds what all rows share.
/// A column is a key of the row, unless it begins with <c>$</c>: then it fills that placeholder in <c>each</c>.
/// </summary>
public sealed class ContentReader
{
    private const string TableTag = "table";
    private const string ColumnsKey = "columns";
    private const string SharedKey = "each";
    private const char PlaceholderMark = '$';
    private const string ContentFolderName = "content";

    private readonly string file;

    private ContentReader(string file) => this.file = file;

    /// <summary>Reads every file of a folder as one mapping. Several files may each add entries to one section.</summary>
    public static MapNode ReadFolder(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ConfigException($"{folder}: no such folder");

        var root = new MapNode(folder, 0, "", []);
        foreach (var path in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
        {
            foreach (var (key, section) in ReadFile(path).Entries)
                Merge(root, key, section);
        }
        return root;
    }

    public static MapNode ReadFile(string path) =>
        File.Exists(path)
            ? Read(NameOf(path), File.ReadAllText(path))
            : throw new ConfigException($"{NameOf(path)}: no such file");

    /// <summary>
    /// The game's own files by their path from the top of the project, such as <c>content/rules/city.yaml</c>, where
    /// they are edited, rather than in the copy that the build reads; any other file by the path that it was read at.
    /// </summary>
    private static string NameOf(string path)
    {
        var inContent = Path.GetRelativePath(ContentFolder.Root, Path.GetFullPath(path));
        return inContent == "." || inContent.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(inContent)
            ? path
            : Path.Join(ContentFolderName, inContent).Replace(Path.DirectorySeparatorChar, '/');
    }

    public static MapNode Read(string file, string yaml)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (YamlException failure)
        {
            // The end is where the reader gave up; the start, where the piece that it was reading began.
            var (start, end) = (failure.Start, failure.End);
            var (at, context) =
                start.Line == end.Line
                    ? (start, "")
                    : (end, $" (in what begins at line {start.Line}, column {start.Column})");
            throw new ConfigException(
                $"{file}:{at.Line}:{at.Column}: {failure.Message.TrimEnd('.')}{context}{UnclosedBracket(yaml, end)}",
                failure
            );
        }
        catch (InvalidOperationException failure)
        {
            // The reader reports some unclosed brackets this way, with no position, so the bracket is looked for.
            throw new ConfigException(
                FindUnclosedBracket(yaml, before: null) is var (bracket, mark)
                    ? $"{file}:{mark.Line}:{mark.Column}: this {bracket} is never closed"
                    : $"{file}: is not valid YAML: {failure.Message}",
                failure
            );
        }

        return stream.Documents is [{ RootNode: YamlMappingNode root }]
            ? (MapNode)new ContentReader(file).Convert(root, "", row: null)
            : throw new ConfigException($"{file}:1: must hold one mapping");
    }

    private static string UnclosedBracket(string yaml, Mark failedAt) =>
        FindUnclosedBracket(yaml, failedAt) is var (bracket, mark)
            ? $"; the {bracket} at line {mark.Line}, column {mark.Column} is still open there"
            : "";

    /// <summary>The innermost bracket that is open where the text stops making sense.</summary>
    private static (char Bracket, Mark Start)? FindUnclosedBracket(string yaml, Mark? before)
    {
        var open = new Stack<(char, Mark)>();
        var scanner = new Scanner(new StringReader(yaml));
        try
        {
            while (scanner.MoveNext() && (before is null || scanner.Current!.Start.Index < before.Value.Index))
            {
                switch (scanner.Current)
                {
                    case FlowMappingStart token:
                        open.Push(('{', token.Start));
                        break;
                    case FlowSequenceStart token:
                        open.Push(('[', token.Start));
                        break;
                    case FlowMappingEnd or FlowSequenceEnd when open.Count > 0:
                        open.Pop();
                        break;
                }
            }
        }
        catch (Exception failure) when (failure is YamlException or InvalidOperationException)
        {
            // What was open when the scanner gave up is what is wanted.
        }
        return open.Count > 0 ? open.Peek() : null;
    }

    private static void Merge(MapNode root, string key, ContentNode section)
    {
        if (section is MapNode addition && root.Entries.GetValueOrDefault(key) is MapNode earlier)
        {
            foreach (var (name, value) in addition.Entries)
                earlier.Add(name, value);
        }
        else
        {
            root.Add(key, section);
        }
    }

    private static string? TagOf(YamlNode node) => node.Tag.IsEmpty ? null : node.Tag.Value.TrimStart('!');

    private ContentNode Convert(YamlNode node, string entry, Row? row) =>
        node switch
        {
            YamlMappingNode table when TagOf(table) == TableTag => ConvertTable(table, entry),
            YamlMappingNode map => ConvertMap(map, entry, row),
            _ when TagOf(node) != null => throw Place(node, entry).Fault("only a mapping can have a tag"),
            YamlSequenceNode list => ConvertList(list, entry, row),
            _ => ConvertScalar((YamlScalarNode)node, entry, row),
        };

    private ContentNode ConvertScalar(YamlScalarNode scalar, string entry, Row? row)
    {
        var isPlain = scalar.Style == ScalarStyle.Plain;
        if (isPlain && row != null && scalar.Value is [PlaceholderMark, ..] name)
        {
            row.Unused.Remove(name);
            return row.Cells.TryGetValue(name, out var cell)
                ? Convert(cell, entry, row: null)
                : throw Place(scalar, entry).Fault($"the table has no column {name}");
        }
        return new ScalarNode(
            file,
            scalar.Start.Line,
            entry,
            isPlain && scalar.Value is "" or "~" ? null : scalar.Value
        );
    }

    private ListNode ConvertList(YamlSequenceNode list, string entry, Row? row) =>
        new(
            file,
            list.Start.Line,
            entry,
            [.. list.Select((item, i) => Convert(item, ContentNode.EntryOf(entry, $"{i}"), row))]
        );

    private MapNode ConvertMap(YamlMappingNode map, string entry, Row? row)
    {
        var result = new MapNode(file, map.Start.Line, entry, [], TagOf(map));
        foreach (var (key, value) in EntriesOf(map, entry))
            result.Add(key, Convert(value, ContentNode.EntryOf(entry, key), row));
        return result;
    }

    private MapNode ConvertTable(YamlMappingNode table, string entry)
    {
        var result = new MapNode(file, table.Start.Line, entry, []);
        var parts = new OrderedDictionary<string, YamlNode>(EntriesOf(table, entry));
        parts.Remove(ColumnsKey, out var header);
        parts.Remove(SharedKey, out var shared);
        var columns =
            (header as YamlSequenceNode)?.Select(column => TextOf(column, entry)).ToList()
            ?? throw result.Fault($"a table needs a list of {ColumnsKey}");
        result.Require(columns.Distinct().Count() == columns.Count, "a column is named twice");
        result.Require(shared is null or YamlMappingNode, $"{SharedKey} must be a mapping");

        foreach (var (key, cells) in parts)
            result.Add(key, ConvertRow(cells, ContentNode.EntryOf(entry, key), columns, (YamlMappingNode?)shared));
        return result;
    }

    private MapNode ConvertRow(YamlNode line, string entry, List<string> columns, YamlMappingNode? shared)
    {
        if (line is not YamlSequenceNode cells || cells.Children.Count != columns.Count)
            throw Place(line, entry).Fault($"needs {columns.Count} values: {string.Join(", ", columns)}");

        var row = new Row(
            columns.Zip(cells).ToDictionary(),
            [.. columns.Where(column => column.StartsWith(PlaceholderMark))]
        );
        var result = ConvertMap(shared ?? [], entry, row) with { Line = line.Start.Line };
        result.Require(row.Unused.Count == 0, $"nothing uses the column {string.Join(", ", row.Unused)}");

        foreach (var column in columns.Where(column => !column.StartsWith(PlaceholderMark)))
            result.Add(column, Convert(row.Cells[column], ContentNode.EntryOf(entry, column), row: null));
        return result;
    }

    private IEnumerable<KeyValuePair<string, YamlNode>> EntriesOf(YamlMappingNode map, string entry) =>
        map.Select(pair => KeyValuePair.Create(TextOf(pair.Key, entry), pair.Value));

    private string TextOf(YamlNode name, string entry) =>
        (name as YamlScalarNode)?.Value ?? throw Place(name, entry).Fault("a name must be a single value");

    private ScalarNode Place(YamlNode node, string entry) => new(file, node.Start.Line, entry, null);

    /// <summary>The cells of the row being written out, and the placeholders that have not been met yet.</summary>
    private sealed record Row(Dictionary<string, YamlNode> Cells, HashSet<string> Unused);
}
