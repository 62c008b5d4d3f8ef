namespace Tarv.LocalServer.Content;

/// <summary>Finds the game's content, which the build puts beside the program.</summary>
public static class ContentFolder
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Rules => Path.Combine(Root, "rules");
}
