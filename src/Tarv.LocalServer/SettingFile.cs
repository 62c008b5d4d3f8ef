namespace Tarv.LocalServer;

/// <summary>A setting of a few bytes that the server keeps in its data folder.</summary>
internal static class SettingFile
{
    /// <summary>
    /// Null when nothing is there. What has no length is read as empty without being opened, since a named pipe would
    /// hold the start, and the world's lock, for ever, and a device such as /dev/zero never ends; so is what is longer
    /// than any such setting.
    /// </summary>
    public static string? ReadText(string path, int maxBytes)
    {
        if (!File.Exists(path))
            return null;
        // A link's own length is that of the name it holds.
        var file = new FileInfo(path);
        var end = file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file;
        return end.Length is > 0 and var length && length <= maxBytes ? File.ReadAllText(path) : "";
    }

    /// <summary>
    /// Writes beside the file and renames, so that whatever stands at the name is replaced without being opened, and
    /// a write that fails, such as on a full disk, leaves the former content.
    /// </summary>
    public static void WriteText(string path, string text)
    {
        var draft = path + ".new";
        try
        {
            File.WriteAllText(draft, text);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
