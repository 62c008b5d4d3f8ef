namespace Tarv.Engine.Rendering.Passes;

/// <summary>
/// Judges whether a shadow caster can be counted on to keep still. A new one is trusted soon; one that has moved or
/// blinked, like a turret between turns, only after a long rest.
/// </summary>
internal struct ShadowHistory
{
    private const int NewcomerRestFrames = 4;
    private const int MoverRestFrames = 1200;

    private int changesSeen;
    private int lastSeenFrame;
    private int trustedFromFrame;
    private bool isStill;

    public bool IsStill(int changes, int frame, bool maySettle)
    {
        if (changes != changesSeen || frame != lastSeenFrame + 1)
        {
            trustedFromFrame = frame + (lastSeenFrame == 0 ? NewcomerRestFrames : MoverRestFrames);
            isStill = false;
        }
        (changesSeen, lastSeenFrame) = (changes, frame);
        isStill |= maySettle && frame >= trustedFromFrame;
        return isStill;
    }
}
