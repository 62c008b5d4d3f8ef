/*
 * Lets several clips pose one object together. Blend binds a clip on first use and hands each
 * track its part's pose, to which moves, turns and scalings are added. Commit then writes those
 * sums, so it comes after the frame's last Blend.
 */
namespace Tarv.Engine.Animations;

/// <summary>Binds the tracks of clips to the parts of one object, and poses those parts.</summary>
internal sealed class Rig(SceneObject root)
{
    private readonly Dictionary<AnimationClip, PartPose[]> bindings = [];
    private readonly List<PartPose> poses = [];

    /// <summary>
    /// Tracks added to a clip after this first binding are not played.
    /// </summary>
    public PartPose[] Bind(AnimationClip clip) =>
        bindings.TryGetValue(clip, out var bound) ? bound : bindings[clip] = BindTracks(clip);

    public void Blend(AnimationClip? clip, float progress, float weight = 1)
    {
        if (clip is null)
            return;
        var bound = Bind(clip);
        for (var i = 0; i < bound.Length; i++)
            if (!bound[i].Part.IsDestroyed)
                clip.Tracks[i].Apply(bound[i], progress, weight);
    }

    public void Commit()
    {
        // Parts that no clip moved this frame are included, which brings them back to rest.
        foreach (var pose in poses)
            pose.Commit();
    }

    private PartPose[] BindTracks(AnimationClip clip) =>
        [.. clip.Tracks.Select(track => PoseOf(Resolve(clip, track.Part)))];

    private SceneObject Resolve(AnimationClip clip, string name) =>
        root.Find(name)
        ?? root.Subtree().Find(part => part.Name == name)
        ?? throw new InvalidOperationException($"The clip {clip.Name} animates {name}, which {root} does not have");

    private PartPose PoseOf(SceneObject part)
    {
        // Clips that move the same part must share its pose, as a second pose's Commit would
        // overwrite the first one's motion.
        var pose = poses.Find(known => known.Part == part);
        if (pose is null)
            poses.Add(pose = new(part));
        return pose;
    }
}
