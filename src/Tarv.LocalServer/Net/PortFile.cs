using System.Globalization;

namespace Tarv.LocalServer.Net;

/// <summary>
/// A port kept in a file of the data folder from one run to the next. It only spares the clients a new address, so
/// a file that cannot be read or written keeps no server from starting, such as one on a full disk with its world at
/// rest.
/// </summary>
internal static class PortFile
{
    /// <summary>Room for a port, and for the blanks that an editor may add.</summary>
    private const int MaxBytes = 64;

    /// <summary>Null when there is no port in the file, or no file.</summary>
    public static int? Read(string path) =>
        ushort.TryParse(SettingFile.ReadText(path, MaxBytes), out var port) && port != 0 ? port : null;

    /// <summary>Writes only a port that changed: one that stays needs no room on the disk.</summary>
    /// <returns>Why the port could not be kept, for the log; null once it is.</returns>
    public static string? Keep(string path, int port, int? kept)
    {
        if (port == kept)
            return null;
        try
        {
            SettingFile.WriteText(path, port.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"The port {port} cannot be kept in {path}, so the next run may listen on another: {failure.Message}";
        }
    }
}
