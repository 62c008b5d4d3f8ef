using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// Takes the world for this server alone, for as long as it runs: players are kept in memory, so a second server on the
/// file would overwrite the first one's changes. It is taken as a writer's before the start reads the world or removes
/// anything, so a start that is refused it has made nothing of its own.
/// </summary>
internal static class WorldHold
{
    /// <summary>How long one try to take the world waits for another start to let go of it.</summary>
    internal const int TrySeconds = 1;

    /// <summary>SQLite's question whether the file that a connection opened is still the one at its name.</summary>
    private const int HasMovedControl = 20;

    /// <returns>
    /// False where the file that was opened is no longer the one at its name, such as one that a start which failed
    /// removed while this one waited for it: what this start looked at is gone, and it must begin again.
    /// </returns>
    /// <param name="opened">Run before each try, each time with the file newly opened.</param>
    /// <exception cref="SqliteException">Busy: another server held the world for longer than a start waits.</exception>
    public static bool Take(WorldConnection world, Stopwatch waited, Action? opened)
    {
        while (true)
        {
            opened?.Invoke();
            world.Execute("PRAGMA locking_mode = EXCLUSIVE");
            try
            {
                world.Run("BEGIN EXCLUSIVE", [], TrySeconds);
                break;
            }
            catch (SqliteException busy)
                when (busy.SqliteErrorCode == WorldConnection.SqliteBusy
                    && waited.Elapsed.TotalSeconds < WorldConnection.LockWaitSeconds
                )
            {
                // In this mode a try that failed keeps the share of the file that it had taken, and two starts that
                // each keep one hold each other off until both give up. Letting go of the file before the next try
                // lets one of them through.
                world.Close();
                Thread.Sleep(Random.Shared.Next(10, 200));
                world.Open();
            }
            catch (SqliteException) when (!IsAtItsName(world))
            {
                // SQLite finds a file that was removed while it was open unfit to be taken ("disk I/O error").
                return false;
            }
        }
        world.Execute("COMMIT");
        return IsAtItsName(world);
    }

    /// <summary>Whether the file that the connection opened is still the one at its name.</summary>
    public static bool IsAtItsName(WorldConnection world)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        var moved = 0;
        var outcome = sqlite3_file_control(world.Handle.DangerousGetHandle(), "main", HasMovedControl, ref moved);
        return outcome != 0 || moved == 0;
    }

    [DllImport("e_sqlite3", CallingConvention = CallingConvention.Cdecl)]
    private static extern int sqlite3_file_control(
        IntPtr db,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        int operation,
        ref int result
    );
}
