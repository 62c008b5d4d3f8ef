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
    /// <param name="pixelGrowth">
    /// How many times more pixels the world would have at full quality than with fewer pixels (see <see cref="ViewSize"/>).
    /// At 1 that step changes nothing, and is passed over.
    /// </param>
    public void Note(TimeSpan frameTime, float pixelGrowth = 1)
    {
        frameTimes.Add(frameTime);
        if (frameTimes.Count < FramesPerVerdict)
            return;

        frameTimes.Sort();
        var median = frameTimes[FramesPerVerdict / 2];
        frameTimes.Clear();
        var isStepWorthwhile = pixelGrowth > 1;
        if (median > TooSlow && Quality < Quality.PlainEdges)
            Quality = Quality == Quality.Full && !isStepWorthwhile ? Quality.GroundShadows : Quality + 1;
        else if (median < AmpleTime && Quality > Quality.Full)
            Quality = StepUp(median, pixelGrowth, isStepWorthwhile);
    }

    /// <summary>Drawing every pixel of a large window costs about as many times more as there are more pixels.</summary>
    private Quality StepUp(TimeSpan median, float pixelGrowth, bool isStepWorthwhile)
    {
        var up = Quality - 1;
        if (up == Quality.FewerPixels && !isStepWorthwhile)
            return Quality.Full;
        if (up == Quality.Full && median * pixelGrowth >= AmpleTime)
            return Quality;
        return up;
    }
}
