namespace Tarv.Desktop.Drawing;

/// <summary>
/// Gives up detail when frames cannot keep to 25 a second, as happens to a full city without a graphics card, and
/// takes it back when there is ample time. It goes by the median, so the hitch of a scene load does not count.
/// </summary>
public sealed class QualityGovernor
{
    private const int FramesPerVerdict = 24;
    private static readonly TimeSpan TooSlow = TimeSpan.FromMilliseconds(38);

    /// <summary>A step up can double the time. This leaves room for that, and is above a 60 Hz display's own pace.</summary>
    private static readonly TimeSpan AmpleTime = TimeSpan.FromMilliseconds(17.5);

    private readonly List<TimeSpan> frameTimes = new(FramesPerVerdict);

    public Quality Quality { get; private set; }

    /// <param name="frameTime">The time that a frame took, leaving out any wait for the display.</param>
    public void Note(TimeSpan frameTime)
    {
        frameTimes.Add(frameTime);
        if (frameTimes.Count < FramesPerVerdict)
            return;

        frameTimes.Sort();
        var median = frameTimes[FramesPerVerdict / 2];
        frameTimes.Clear();
        if (median > TooSlow && Quality < Quality.PlainEdges)
            Quality++;
        else if (median < AmpleTime && Quality > Quality.Full)
            Quality--;
    }
}
