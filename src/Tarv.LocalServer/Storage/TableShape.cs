namespace Tarv.LocalServer.Storage;

/// <summary>
/// The one shape of every table of records, by which a table is made and a world of this game's is known: a change to
/// it changes both alike.
/// </summary>
internal static class TableShape
{
    /// <summary>As SQLite describes them: name, type, whether a value is required, and place in the key.</summary>
    public static readonly (string Name, string Type, bool IsRequired, int KeyPlace)[] Columns =
    [
        ("key", "TEXT", false, 1),
        ("record", "TEXT", true, 0),
    ];

    public static string Definition { get; } =
        $"({string.Join(", ", Columns.Select(column => $"{column.Name} {column.Type}{Constraint(column)}"))})";

    private static string Constraint((string Name, string Type, bool IsRequired, int KeyPlace) column) =>
        (column.KeyPlace > 0 ? " PRIMARY KEY" : "") + (column.IsRequired ? " NOT NULL" : "");
}
