/*
 * Loads the texts into memory once, keyed by kind and configured language, and serves getTextFile
 * from there. A missing file stops the start only for the default language, whose text is the
 * fallback for the others.
 */
namespace Tarv.LocalServer.Accounts;

/// <summary>The terms and policies. A language that lacks one gets the default language's.</summary>
internal sealed class LegalTexts
{
    private readonly Dictionary<(ConfigTextFile File, string Language), byte[]> texts = [];

    public LegalTexts(Game game)
    {
        foreach (var file in ConfigTextFile.values())
        {
            foreach (var language in game.Config.languages.Keys)
            {
                // A constant named A_B is looked up as `a-b.txt` in the language's folder.
                var name = file.name().ToLowerInvariant().Replace('_', '-') + ".txt";
                var path = Path.Combine(ContentFolder.Root, "legal", language, name);
                if (File.Exists(path))
                    texts[(file, language)] = File.ReadAllBytes(path);
                else if (language == SharedConfigDecl.DEFAULT_LANG)
                    throw new ConfigException($"{path}: no such file");
            }
        }
        game.Routes.Serve<AuthService>(this);
    }

    /// <summary>
    /// An unknown language and a known one without this text both miss the first lookup and take
    /// the fallback.
    /// </summary>
    public byte[] getTextFile(Connection connection, ConfigTextFile textFile, string language) =>
        texts.GetValueOrDefault((textFile, language)) ?? texts[(textFile, SharedConfigDecl.DEFAULT_LANG)];
}
