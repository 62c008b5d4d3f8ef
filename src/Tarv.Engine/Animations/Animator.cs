namespace Tarv.Engine.Animations;

/// <summary>
/// Runs a state machine on its object. It takes at most one transition in a frame, so a routine that watches it sees
/// every state. Setting a parameter that the machine lacks is harmless, as one driver serves many models.
/// </summary>
public sealed class Animator(StateMachine machine) : ClipPlayer
{
    private readonly Dictionary<string, float> values = [];
    private StateMachine.Node? entered;
    private StateMachine.Node? left;
    private float leftAtProgress;
    private float stateSeconds;
    private float blendSeconds;
    private float cuedUntil = float.NegativeInfinity;

    public string StateName => State.Name;

    /// <summary>How often the current state has played: whole loops plus the fraction of this one.</summary>
    public float NormalizedTime => stateSeconds / State.Length;

    private StateMachine.Node State =>
        entered ?? machine.Entry ?? throw new InvalidOperationException($"{this} has no states");

    public bool IsIn(string stateName) => State.Name == stateName;

    public bool HasParameter(string name) => machine.HasParameter(name);

    public AnimationClip? FindClip(string name) => machine.Clips.FirstOrDefault(clip => clip.Name == name);

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => values[name] = value;

    public void SetInt(string name, int value) => values[name] = value;

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void Fire(string trigger) => values[trigger] = 1;

    protected internal override void OnStart()
    {
        // A misspelt part or state shows at once, not when a rare state is first entered.
        foreach (var clip in machine.Clips)
            Rig.Bind(clip);
        foreach (var transition in machine.Transitions)
        {
            machine.StateNamed(transition.To);
            machine.StateNamed(transition.From ?? transition.To);
        }
    }

    private protected override void Advance(float seconds)
    {
        var from = cuedUntil;
        var pace = State.SpeedParameter is { } parameter ? values.GetValueOrDefault(parameter, 1) : 1;
        cuedUntil = stateSeconds += seconds * pace;
        blendSeconds += seconds;
        var (clip, until) = (State.Clip, stateSeconds);
        TakeOpenTransition();
        Pose();
        clip?.RunCues(SceneObject, from, until);
    }

    private protected override void Rewind()
    {
        (entered, left, stateSeconds, cuedUntil) = (null, null, 0, float.NegativeInfinity);
        foreach (var transition in machine.Transitions)
            UseUpTriggers(transition);
    }

    private void TakeOpenTransition()
    {
        foreach (var transition in machine.Transitions)
        {
            if (!transition.IsOpen(this))
                continue;
            UseUpTriggers(transition);
            (left, leftAtProgress) = (State, State.ProgressAt(stateSeconds));
            entered = machine.StateNamed(transition.To);
            (stateSeconds, blendSeconds, cuedUntil) = (0, 0, float.NegativeInfinity);
            return;
        }
    }

    private void UseUpTriggers(StateMachine.Transition transition)
    {
        foreach (var condition in transition.Conditions)
            if (condition is { IsTrigger: true, Parameter: { } trigger })
                values.Remove(trigger);
    }

    private void Pose()
    {
        // A short clip, such as a recoil, must not be blended away.
        var blendLength = MathF.Min(machine.BlendSeconds, State.Length / 4);
        var weight = left is null || blendSeconds >= blendLength ? 1 : blendSeconds / blendLength;
        if (weight < 1)
            Rig.Blend(left?.Clip, leftAtProgress, 1 - weight);
        Rig.Blend(State.Clip, State.ProgressAt(stateSeconds), weight);
        foreach (var (clip, parameter) in machine.Overlays)
            Rig.Blend(clip, Maths.Clamp01(GetFloat(parameter)));
        Rig.Commit();
    }
}
