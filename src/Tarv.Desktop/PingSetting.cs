namespace Tarv.Desktop;

/// <summary>
/// The address that tells a server's maintenance from a network failure. A phone's build carries it; on the desktop
/// it is a file beside the one that names the server, since both go with the server.
/// </summary>
internal static class PingSetting
{
    public const string FileName = "tarv-ping.txt";

    public static void Apply()
    {
        if (DataFiles.ReadText(FileName)?.Trim() is not { } text)
            return;
        if (Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "https" or "http")
            TARVSettings.PingUrl = text;
        else
            Console.Error.WriteLine(
                $"{DataFiles.PathOf(FileName)} holds no web address, so the game cannot tell a server's maintenance from a network failure."
            );
    }
}
