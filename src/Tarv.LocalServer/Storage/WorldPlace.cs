namespace Tarv.LocalServer.Storage;

/// <summary>
/// What stands where the world file and its journal belong, looked at before SQLite is, whose own words for these
/// ("unable to open database file") name neither the file nor the cause.
/// </summary>
internal static class WorldPlace
{
    private const string Journal = "-wal";

    /// <summary>The files that SQLite may make beside the world file, the file itself first.</summary>
    public static string[] FilesOf(string path) => [path, path + Journal, path + "-shm", path + "-journal"];

    /// <exception cref="UnusableWorldException">A folder, or a link that leads nowhere, is in the way.</exception>
    public static void Check(string path)
    {
        CheckFile(path, "the world file");
        CheckFile(path + Journal, "the world's journal");
    }

    /// <summary>Removes what a start that was refused made, so that the folder is as it was found.</summary>
    public static void RemoveMade(IEnumerable<string> madeBy)
    {
        foreach (var file in madeBy.Where(File.Exists))
            File.Delete(file);
    }

    private static void CheckFile(string path, string what)
    {
        var found = new FileInfo(path);
        var end = found.LinkTarget is null ? path : LinkEnd(found, what);
        if (Directory.Exists(end))
            throw new UnusableWorldException(
                $"{(end == path ? path : $"{path} leads to {end}, which")} is a folder, where {what} belongs. Move it "
                    + "out of the way, or start with another --data-dir."
            );
    }

    private static string LinkEnd(FileInfo link, string what)
    {
        FileSystemInfo? end;
        try
        {
            end = link.ResolveLinkTarget(returnFinalTarget: true);
        }
        catch (IOException failure)
        {
            throw new UnusableWorldException(
                $"{link} is a link that leads round in a loop, so {what} cannot be found. Mend or remove the "
                    + "link.",
                failure
            );
        }
        if (end is null || (!end.Exists && !Directory.Exists(end.FullName)))
            throw new UnusableWorldException(
                $"{link} is a link to {link.LinkTarget}, which is not there. Put {what} back there, or remove "
                    + "the link."
            );
        return end.FullName;
    }
}
