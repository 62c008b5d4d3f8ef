using System.Globalization;
using System.Net.NetworkInformation;

namespace Tarv.Engine.Hosting;

/// <summary>Everything the engine needs of the machine: a clock, input, a place to draw, and sound.</summary>
public interface IBackend
{
    /// <summary>Real time since start-up.</summary>
    double ElapsedSeconds { get; }

    DateTimeOffset UtcNow { get; }

    /// <summary>The size of the drawing area in pixels.</summary>
    Vector2 ScreenSize { get; }

    float Dpi { get; }

    string GraphicsDevice { get; }

    /// <summary>The existing, writable folder for the player's files.</summary>
    string DataDirectory { get; }

    /// <summary>Null when there is no sound device.</summary>
    IAudioOutput? Audio { get; }

    string Clipboard { get; set; }

    bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>The English name of the user's language, without the country.</summary>
    string SystemLanguage =>
        CultureInfo.InstalledUICulture is { Name.Length: > 0 } culture ? culture.EnglishName.Split(" (")[0] : "English";

    /// <summary>Adds what has happened since the last call, in order.</summary>
    void PollInput(Queue<InputEvent> events);

    /// <summary>Draws the frame: the world, then the flat picture over it. The lists are emptied afterwards.</summary>
    void Present(DrawList3D world, DrawList2D overlay);

    /// <returns>Whether the system took the address: a machine may have nothing that opens it.</returns>
    bool OpenUrl(Uri url);

    /// <summary>A machine that has nothing to vibrate with, as a desktop, stays still.</summary>
    void Vibrate() { }

    bool CanVibrate => false;
}
