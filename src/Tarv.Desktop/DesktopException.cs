namespace Tarv.Desktop;

/// <summary>The machine lacks something that the game needs. The message is one line, written for the player.</summary>
/// <param name="isForTheWindow">Whether the window is not at fault, so that it can still show why.</param>
public sealed class DesktopException(string message, bool isForTheWindow = false) : Exception(message)
{
    public bool IsForTheWindow => isForTheWindow;
}
