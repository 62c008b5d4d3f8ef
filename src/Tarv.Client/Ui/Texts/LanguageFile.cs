using System.Text;
using System.Text.Json;

namespace Tarv.Client.Ui.Texts;

/// <summary>Reads a language's texts: a flat JSON object from key to text.</summary>
public static class LanguageFile
{
    private const string AssetFolder = "Lang/";

    public static bool IsBuiltIn(string language) => ReadBuiltIn(language) is not null;

    private const string EditionKey = "$ID";

    /// <summary>
    /// The file that the server has sent, if it is sound; or else the built-in one; or else no texts. A sent file of the
    /// built-in file's own edition gives way to it: texts are added to a shipped file without a new edition, and the
    /// server sends nothing to a client that holds its edition, so the sent copy could only be older.
    /// </summary>
    public static Dictionary<string, string> ReadLangJson(string language)
    {
        var builtIn = ReadBuiltIn(language) is { } json ? LoadJson(json) : null;
        var cached = ReadCached(language);
        if (cached is null || IsSameEdition(cached, builtIn))
            return builtIn ?? [];
        if (builtIn is not null && !HoldsAnyText(cached, builtIn))
        {
            Log.Warn(
                "could not deserialize lang json, lang: {0} {1}",
                language,
                "The file holds none of the game's texts."
            );
            return builtIn;
        }
        return cached;
    }

    /// <summary>A file with not one of the game's texts is damaged, whatever it holds, and would show only keys.</summary>
    private static bool HoldsAnyText(Dictionary<string, string> cached, Dictionary<string, string> builtIn) =>
        cached.Keys.Any(key => key != EditionKey && builtIn.ContainsKey(key));

    private static bool IsSameEdition(Dictionary<string, string> cached, Dictionary<string, string>? builtIn) =>
        builtIn is not null
        && cached.TryGetValue(EditionKey, out var edition)
        && builtIn.TryGetValue(EditionKey, out var shipped)
        && edition == shipped;

    /// <summary>Makes the languages that are compiled into the client loadable as text assets.</summary>
    internal static void RegisterBuiltIn()
    {
        var assembly = typeof(LanguageFile).Assembly;
        foreach (var path in assembly.GetManifestResourceNames())
            if (path.StartsWith(AssetFolder, StringComparison.Ordinal))
                Assets.Register(
                    path,
                    () =>
                    {
                        using var reader = new StreamReader(assembly.GetManifestResourceStream(path)!);
                        return reader.ReadToEnd();
                    }
                );
    }

    private static string? ReadBuiltIn(string language) => AssetTemplate.LoadOrNull<string>(AssetFolder + language);

    private static Dictionary<string, string>? ReadCached(string language)
    {
        if (LocalStorage.ReadLang(language) is not { } bytes)
            return null;

        try
        {
            return LoadJson(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            Log.Warn("could not deserialize lang json, lang: {0} {1}", language, failure.Message);
            return null;
        }
    }

    private static Dictionary<string, string> LoadJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        var texts = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
            texts[member.Name] = member.Value.ToString();
        return texts.Count > 0 ? texts : throw new JsonException("The file holds no texts.");
    }
}
