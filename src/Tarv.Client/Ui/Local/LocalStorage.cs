namespace Tarv.Client.Ui.Local;

/// <summary>The files that the client caches. It can do without any of them, so a failure is only a warning.</summary>
public static class LocalStorage
{
    public const string CONFIG_FILE = "config.data";

    public static byte[]? ReadConfig() => ReadBytes(CONFIG_FILE);

    public static void SaveConfig(byte[] configBytes) => WriteBytes(CONFIG_FILE, configBytes);

    public static byte[]? ReadLang(string lang) => ReadBytes(LangToFile(lang));

    public static void SaveLang(string lang, byte[] bytes) => WriteBytes(LangToFile(lang), bytes);

    public static string LangToFile(string lang) => $"lang_{lang}.json";

    public static string ToPath(string file) => DataFiles.PathOf(Plain(file));

    public static byte[]? ReadBytes(string file)
    {
        try
        {
            if (DataFiles.NotAFile(ToPath(file)) is not { } why)
                return DataFiles.Read(ToPath(file));
            // A pipe or a device in the place of a cached file is a failed read like any other.
            Log.Warn("failed to read: {0} {1}", file, why);
            return null;
        }
        catch (Exception failure) when (FileUtils.IsFileFailure(failure))
        {
            Log.Warn("failed to read: {0} {1}", file, failure.Message);
            return null;
        }
    }

    /// <summary>A write that fails leaves the former content.</summary>
    public static void WriteBytes(string file, byte[] bytes)
    {
        try
        {
            DataFiles.Write(ToPath(file), bytes);
        }
        catch (Exception failure) when (FileUtils.IsFileFailure(failure))
        {
            Log.Warn("failed to save: {0} {1}", file, failure.Message);
        }
    }

    // A language's name comes from the server, and must not lead to another file.
    private static string Plain(string file) =>
        file.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.')
            ? file
            : throw new ArgumentException("This is no plain file name.");
}
