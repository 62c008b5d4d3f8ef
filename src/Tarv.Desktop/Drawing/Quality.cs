namespace Tarv.Desktop.Drawing;

/// <summary>How finely the window's view is drawn. Each step gives up something more, for speed.</summary>
public enum Quality
{
    Full,

    /// <summary>Shadows fall only on what casts none, such as the ground.</summary>
    GroundShadows,

    /// <summary>Edges are not smoothed either.</summary>
    PlainEdges,
}
