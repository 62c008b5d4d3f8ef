namespace Tarv.Engine.Animations;

/// <summary>
/// A motion written in code and shared by every object that plays it. Each track names a part below the player's
/// object, by name or by path, or "" for that object itself. Its curve runs over the clip's progress from 0 to 1.
/// Moves, turns and scalings are relative to the part's rest pose, and add up.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<Track> tracks = [];
    private readonly List<(float At, Action<SceneObject> Action)> cues = [];

    public AnimationClip(string name, float seconds, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Length, Loops) = (name, seconds, loops);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <summary>Curves have no frames; this is the step for callers that count in frames.</summary>
    public float FrameRate => 60;

    internal IReadOnlyList<Track> Tracks => tracks;

    public static AnimationClip Once(string name, float seconds) => new(name, seconds);

    public static AnimationClip Loop(string name, float seconds) => new(name, seconds, loops: true);

    /// <summary>Shifts the part by the offset times the curve, in its parent's axes.</summary>
    public AnimationClip Move(string part, Vector3 offset, Curve curve) =>
        Add(part, (pose, t, weight) => pose.Shift(offset * (curve.Evaluate(t) * weight)));

    /// <summary>Turns the part about an axis of its own.</summary>
    public AnimationClip Turn(string part, Vector3 axis, Curve degrees) =>
        Add(part, (pose, t, weight) => pose.Turn(Quaternion.AngleAxis(degrees.Evaluate(t), axis), weight));

    public AnimationClip Spin(string part, Vector3 axis, float turns = 1) =>
        Turn(part, axis, Curve.Linear * (360 * turns));

    public AnimationClip Scale(string part, Curve factor) => Stretch(part, Vector3.One, factor);

    /// <summary>Scales only along the axes for which <paramref name="axes"/> holds a 1.</summary>
    public AnimationClip Stretch(string part, Vector3 axes, Curve factor) =>
        Add(part, (pose, t, weight) => pose.Scale(Vector3.One + axes * ((factor.Evaluate(t) - 1) * weight)));

    /// <summary>The part is active during this stretch of the progress, and inactive for the rest of the clip.</summary>
    public AnimationClip Show(string part, float from = 0, float to = 1) =>
        Add(part, (pose, t, _) => pose.Show(t >= from && t <= to));

    public AnimationClip Hide(string part, float from = 0, float to = 1) =>
        Add(part, (pose, t, _) => pose.Show(t < from || t > to));

    /// <summary>Sets any value of one of the part's components. Unlike a pose, the value stays when the clip is left.</summary>
    public AnimationClip Drive<T>(string part, Curve curve, Action<T, float> set)
        where T : class =>
        Add(part, (pose, t, _) => set(pose.Part.Get<T>() ?? throw Lacks<T>(pose.Part), curve.Evaluate(t)));

    /// <summary>Fades a widget with everything in it.</summary>
    public AnimationClip Opacity(string part, Curve opacity) =>
        Add(part, (pose, t, _) => pose.Part.Widget.Opacity = opacity.Evaluate(t));

    /// <summary>Calls the action with the player's object whenever playing passes this progress.</summary>
    public AnimationClip At(float progress, Action<SceneObject> action)
    {
        cues.Add((progress, action));
        return this;
    }

    internal float ProgressAt(float seconds) =>
        Loops ? Maths.Repeat(seconds / Length, 1) : Maths.Clamp01(seconds / Length);

    /// <summary>Runs the cues after one playing time up to another. Negative infinity stands for before the start.</summary>
    internal void RunCues(SceneObject root, float afterSeconds, float untilSeconds)
    {
        foreach (var (at, action) in cues)
        {
            var laps = Loops ? MathF.Max(0, MathF.Floor(untilSeconds / Length - at)) : 0;
            var due = (laps + at) * Length;
            if (due > afterSeconds && due <= untilSeconds)
                action(root);
        }
    }

    private static InvalidOperationException Lacks<T>(SceneObject part) =>
        new($"{part} has no {typeof(T).Name} to animate");

    private AnimationClip Add(string part, Action<PartPose, float, float> apply)
    {
        tracks.Add(new(part, apply));
        return this;
    }

    /// <summary>Adds its share, given the progress and the clip's weight, to a part's pose.</summary>
    internal sealed record Track(string Part, Action<PartPose, float, float> Apply);
}
