/*
 * Supplies components for lifecycle tests: one that records its calls in a list owned by the test,
 * and one that does nothing.
 */
namespace Tarv.Engine.Tests.Objects;

/// <summary>Writes each lifecycle call it gets into a shared diary.</summary>
internal sealed class Probe(List<string> diary, string prefix = "") : Component
{
    /// <summary>
    /// Runs inside the lifecycle call itself, so it can change the scene in mid-phase or throw as
    /// the component would.
    /// </summary>
    public Action<string>? OnCall { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// The entry is written before the callback, so a callback that throws still leaves its call in
    /// the diary.
    /// </summary>
    private void Note(string call)
    {
        diary.Add(prefix + call);
        OnCall?.Invoke(call);
    }
}

internal sealed class Idle : Component;
