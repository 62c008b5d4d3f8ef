/*
 * Deletes a file and only logs the failures that IsFileFailure accepts, so that the caller goes
 * on; other exceptions still reach it.
 */
namespace Tarv.Client.Ui.Local;

public static class FileUtils
{
    public static void DeleteSilent(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Log.Debug("Error while deleting file: {0}, error: {1}", path, failure.Message);
        }
    }

    internal static bool IsFileFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or ArgumentException;
}
