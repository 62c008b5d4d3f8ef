using System.Globalization;

namespace Tarv.LocalServer.Content.Yaml;

/// <summary>A value in a content file. It knows where it stands, so that a fault in it can be pointed at.</summary>
public abstract record ContentNode(string File, long Line, string Entry)
{
    /// <summary>The node down a path of keys and list positions. One that is missing can be blamed too.</summary>
    public ContentNode At(params object[] path) =>
        path.Aggregate(this, (node, key) => node.Child(KeyOf(key)) ?? new Absent(node, KeyOf(key)));

    public ConfigException Fault(string problem) =>
        new(Entry == "" ? $"{File}:{Line}: {problem}" : $"{File}:{Line}: {Entry}: {problem}");

    /// <summary>Stops loading, and names this node, unless the rule holds.</summary>
    public void Require(bool rule, string problem)
    {
        if (!rule)
            throw Fault(problem);
    }

    internal static string EntryOf(string parent, string key) => parent == "" ? key : $"{parent}.{key}";

    protected virtual ContentNode? Child(string key) => null;

    private static string KeyOf(object key) => Convert.ToString(key, CultureInfo.InvariantCulture)!;

    /// <summary>An entry that was left out. It stands where it should have been written.</summary>
    private sealed record Absent : ContentNode
    {
        public Absent(ContentNode parent, string key)
            : base(parent.File, parent.Line, EntryOf(parent.Entry, key)) { }
    }
}

/// <summary>A single value. The text is null where the file says <c>~</c> or nothing.</summary>
public sealed record ScalarNode(string File, long Line, string Entry, string? Text) : ContentNode(File, Line, Entry);

public sealed record ListNode(string File, long Line, string Entry, IReadOnlyList<ContentNode> Items)
    : ContentNode(File, Line, Entry)
{
    protected override ContentNode? Child(string key) =>
        int.TryParse(key, CultureInfo.InvariantCulture, out var index) ? Items.ElementAtOrDefault(index) : null;
}

/// <summary>Keys and values in the file's order. The tag, if any, names the class to make of them.</summary>
public sealed record MapNode(
    string File,
    long Line,
    string Entry,
    OrderedDictionary<string, ContentNode> Entries,
    string? Tag = null
) : ContentNode(File, Line, Entry)
{
    public void Add(string key, ContentNode value)
    {
        if (!Entries.TryAdd(key, value))
            throw value.Fault($"is already given at {Entries[key].File}:{Entries[key].Line}");
    }

    /// <summary>Removes a section that is read apart from the rest.</summary>
    public ContentNode Take(string key) =>
        Entries.Remove(key, out var value) ? value : throw At(key).Fault("is missing");

    protected override ContentNode? Child(string key) => Entries.GetValueOrDefault(key);
}
