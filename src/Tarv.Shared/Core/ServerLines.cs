namespace Tarv.Shared.Core;

/// <summary>
/// How the local server begins the lines on its error stream that the game reads and shows to the player.
/// </summary>
public static class ServerLines
{
    /// <summary>It will not run, and would say so again if started again.</summary>
    public const string CannotStart = "The server cannot start: ";

    /// <summary>It stopped, and would stop again if started again.</summary>
    public const string CannotGoOn = "The server cannot go on: ";

    /// <summary>The disk is full: not a refusal, since the server goes on once room is made.</summary>
    public const string NoRoom = "The server has no room: ";
}
