namespace Tarv.Client.Ui.Theme;

/// <summary>The colour of a button, bar, tile or tag.</summary>
public enum Tone
{
    /// <summary>Neutral.</summary>
    Blue,

    /// <summary>Confirms or buys.</summary>
    Green,

    /// <summary>Attacks.</summary>
    Orange,

    /// <summary>Destroys or closes.</summary>
    Red,

    /// <summary>Titan, and rewards.</summary>
    Gold,

    /// <summary>Helium.</summary>
    Cyan,

    /// <summary>Antimatter, and scrolls.</summary>
    Purple,

    /// <summary>Stays in the background.</summary>
    Slate,
}
