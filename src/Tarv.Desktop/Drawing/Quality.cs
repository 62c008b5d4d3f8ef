namespace Tarv.Desktop.Drawing;

/// <summary>How finely the window's view is drawn. Each step gives up something more, for speed.</summary>
public enum Quality
{
    Full,

    /// <summary>
    /// A window larger than the usual one has its world drawn at no more pixels than that one and scaled up to fill
    /// it; the interface stays sharp. In a window of the usual size or smaller this is the same as full quality.
    /// </summary>
    FewerPixels,

    /// <summary>Shadows fall only on what casts none, such as the ground.</summary>
    GroundShadows,

    /// <summary>Edges are not smoothed either.</summary>
    PlainEdges,
}
