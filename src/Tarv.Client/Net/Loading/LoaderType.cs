namespace Tarv.Client.Net.Loading;

/// <summary>The looks of the loading overlay.</summary>
public enum LoaderType
{
    /// <summary>The title screen with its progress bar.</summary>
    FIRST,
    WARP,
    WHEEL,
}
