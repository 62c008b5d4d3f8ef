namespace Tarv.Engine.Animations;

/// <summary>Plays one clip, from the moment its object is active. An object may carry several.</summary>
public sealed class Animation(AnimationClip clip) : ClipPlayer
{
    private float cuedUntil = float.NegativeInfinity;
    private bool ended;

    public AnimationClip Clip => clip;

    /// <summary>The playing time, which goes on counting through the loops.</summary>
    public float Seconds { get; private set; }

    /// <summary>False while it is disabled or frozen, and once a clip that does not loop has ended.</summary>
    public bool IsPlaying => IsActiveAndEnabled && !ended && Speed != 0;

    /// <summary>Takes the pose of that time at once and holds it, through deactivation too.</summary>
    public void FreezeAt(float seconds)
    {
        Speed = 0;
        Seconds = cuedUntil = seconds;
        Pose();
    }

    private protected override void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        var from = cuedUntil;
        cuedUntil = Seconds += seconds;
        ended = !clip.Loops && Seconds >= clip.Length;
        Pose();
        clip.RunCues(SceneObject, from, Seconds);
    }

    private protected override void Rewind()
    {
        if (Speed != 0)
            (Seconds, cuedUntil, ended) = (0, float.NegativeInfinity, false);
    }

    private void Pose()
    {
        Rig.Blend(clip, clip.ProgressAt(Seconds));
        Rig.Commit();
    }
}
