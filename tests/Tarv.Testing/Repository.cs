/*
 * Climbs from the folder of the test binaries to the nearest one that holds Tarv.slnx, and throws
 * once no parent is left.
 */
namespace Tarv.Testing;

/// <summary>The checkout from which the tests were built.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Join(folder.FullName, "Tarv.slnx")))
                folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
            return folder.FullName;
        }
    }
}
