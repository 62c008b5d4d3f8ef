using System.Text;

namespace Tarv.LocalServer;

/// <summary>A setting of a few bytes that the server keeps in its data folder.</summary>
internal static class SettingFile
{
    /// <summary>
    /// Null when nothing is there. What is no file is read as empty without being opened, since a named pipe would
    /// hold the start, and the world's lock, for ever, and a device such as /dev/zero never ends; so is what is longer
    /// than any such setting.
    /// </summary>
    public static string? ReadText(string path, int maxBytes)
    {
        var what = WhatStands.At(path);
        if (!what.IsFile)
            return what.Kind is StandingKind.Nothing or StandingKind.Unknown ? null : "";
        using var file = WhatStands.Open(path, FileAccess.Read);
        var bytes = new byte[maxBytes + 1];
        var length = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return length <= maxBytes
            ? new StreamReader(new MemoryStream(bytes, 0, length), Encoding.UTF8).ReadToEnd()
            : "";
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
            // What a run that was killed, or anyone else, left at the draft's name is never opened: it may be a pipe.
            File.Delete(draft);
            File.WriteAllText(draft, text);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
