using System.Security.Cryptography;

namespace Tarv.LocalServer.Accounts;

/// <summary>The device salt: a setting that the server shares with its clients, made at random on the first run.</summary>
internal static class SaltFile
{
    private const string Name = "device-salt";

    /// <summary>Room for a salt, and for the blanks that an editor may add.</summary>
    private const int MaxBytes = 4096;

    public static string ReadOrCreate(string dataDir)
    {
        var path = Path.Combine(dataDir, Name);
        var what = WhatStands.At(path);
        // A salt that a link no longer reaches is lost, not absent: a new one would turn away the clients that share it.
        if (what.IsInTheWay)
            throw new ConfigException(
                $"{what.Tell("the device salt")}: it must be a file that holds {AuthToken.OPEN_SECRET_LENGTH} characters"
            );
        if (!File.Exists(path))
            Create(path);
        var salt = (SettingFile.ReadText(path, MaxBytes) ?? "").Trim();
        return salt.Length == AuthToken.OPEN_SECRET_LENGTH
            ? salt
            : throw new ConfigException($"{path}: must hold {AuthToken.OPEN_SECRET_LENGTH} characters");
    }

    private static void Create(string path)
    {
        var draft = path + ".new";
        // What a run that was killed, or anyone else, left at the draft's name is never opened: it may be a pipe.
        File.Delete(draft);
        File.WriteAllText(draft, "");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(draft, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.WriteAllText(draft, RandomNumberGenerator.GetHexString(AuthToken.OPEN_SECRET_LENGTH));
        File.Move(draft, path);
    }
}
