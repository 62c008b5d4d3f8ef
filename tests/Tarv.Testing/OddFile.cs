namespace Tarv.Testing;

/// <summary>What a careless user or another program may leave where a file of a data folder belongs.</summary>
public static class OddFile
{
    public const string Pipe = "pipe";

    /// <summary>A link to /dev/null, which any user may make; a device itself takes the system's administrator.</summary>
    public const string Device = "device";

    public const string Folder = "folder";

    /// <summary>A link to the path with ".gone" after it, where nothing is.</summary>
    public const string Dangling = "dangling";

    public static readonly string[] Kinds = [Pipe, Device, Folder, Dangling];

    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case Pipe:
                using (var made = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    made.WaitForExit();
                    if (made.ExitCode != 0)
                        throw new InvalidOperationException($"mkfifo {path} failed");
                }
                break;
            case Device:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Dangling:
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            default:
                throw new ArgumentException($"No such odd file: {kind}", nameof(kind));
        }
    }

    /// <summary>How the game and the server tell what stands at the path, before they say what to do.</summary>
    /// <param name="belongs">What the place is for, such as "the world file".</param>
    public static string Told(string path, string kind, string belongs) =>
        kind switch
        {
            Pipe => $"{path} is a named pipe, where {belongs} belongs",
            Device => $"{path} leads to /dev/null, which is a device, where {belongs} belongs",
            Folder => $"{path} is a folder, where {belongs} belongs",
            _ => $"{path} is a link to {path}.gone, which is not there",
        };

    /// <summary>The kind, and whether it is still there as it was made: nothing that refused it may touch it.</summary>
    public static string Describe(string path)
    {
        var found = new FileInfo(path);
        return $"{found.LinkTarget} {found.Attributes} {(found.Exists ? found.Length : -1)}";
    }
}
