using System.Text.Json;

namespace Tarv.LocalServer.Accounts;

/// <summary>
/// The game's texts, one file for each language. A client whose copy is another edition, or a damaged one, is sent the
/// file when it enters the city or the map.
/// </summary>
internal sealed class LanguageFiles
{
    private const string EditionKey = "$ID";

    private readonly Dictionary<string, (string Edition, byte[] Bytes)> files = [];

    public LanguageFiles()
    {
        foreach (var path in Directory.GetFiles(Path.Combine(ContentFolder.Root, "Lang"), "*.json"))
            files[Path.GetFileNameWithoutExtension(path)] = Read(path);
        if (!files.ContainsKey(SharedConfigDecl.DEFAULT_LANG))
            throw new ConfigException($"Lang/{SharedConfigDecl.DEFAULT_LANG}.json: no such file");
    }

    /// <summary>Null when the client holds this edition already, or when there is no file of its language.</summary>
    public byte[]? FileFor(string? language, string? heldEdition) =>
        language is not null && files.TryGetValue(language, out var file) && file.Edition != heldEdition
            ? file.Bytes
            : null;

    private static (string Edition, byte[] Bytes) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (
                document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(EditionKey, out var edition)
                && edition.GetString() is { Length: > 0 } id
            )
                return (id, bytes);
        }
        catch (JsonException failure)
        {
            throw new ConfigException($"Lang/{Path.GetFileName(path)}: {failure.Message}", failure);
        }
        throw new ConfigException($"Lang/{Path.GetFileName(path)}: must be a mapping with its edition as {EditionKey}");
    }
}
