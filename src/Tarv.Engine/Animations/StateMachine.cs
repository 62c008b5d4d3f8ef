namespace Tarv.Engine.Animations;

/// <summary>
/// The states and transitions that animators run; many may share one. The first state is where they begin, transitions
/// are tried in the order given, and a parameter exists by being mentioned.
/// </summary>
public sealed class StateMachine
{
    private readonly Dictionary<string, Node> states = [];
    private readonly HashSet<string> parameters = [];

    /// <summary>How long one state's pose takes to blend into the next one's.</summary>
    public float BlendSeconds { get; init; } = 0.1f;

    internal Node? Entry { get; private set; }
    internal List<Transition> Transitions { get; } = [];
    internal List<(AnimationClip Clip, string Parameter)> Overlays { get; } = [];

    internal IEnumerable<AnimationClip> Clips =>
        states.Values.Select(state => state.Clip).OfType<AnimationClip>().Concat(Overlays.Select(o => o.Clip));

    /// <summary>A state that plays the clip and has its name.</summary>
    /// <param name="clip">What it plays.</param>
    /// <param name="then">The state that follows when the clip has ended.</param>
    /// <param name="speedParameter">A float that multiplies the speed once it has been set.</param>
    public StateMachine State(AnimationClip clip, string? then = null, string? speedParameter = null)
    {
        if (speedParameter is not null)
            parameters.Add(speedParameter);
        Add(new Node(clip.Name, clip, speedParameter));
        return then is null ? this : Go(clip.Name, then, When.Finished);
    }

    /// <summary>A state that shows the rest pose.</summary>
    public StateMachine State(string name) => Add(new Node(name, null, null));

    /// <summary>A state that the trigger starts from any state, itself included, and that ends in another.</summary>
    public StateMachine OnTrigger(string trigger, AnimationClip clip, string then) =>
        Go(clip.Name, When.Fired(trigger)).State(clip, then);

    /// <summary>A transition from any state. Only a trigger restarts the state that is playing.</summary>
    public StateMachine Go(string to, params When[] conditions) => Add(new Transition(null, to, conditions));

    public StateMachine Go(string from, string to, params When[] conditions) =>
        Add(new Transition(from, to, conditions));

    /// <summary>Lays the clip over every state, held at the progress that a float parameter gives, as for aiming.</summary>
    public StateMachine Overlay(AnimationClip clip, string parameter)
    {
        parameters.Add(parameter);
        Overlays.Add((clip, parameter));
        return this;
    }

    internal bool HasParameter(string name) => parameters.Contains(name);

    internal Node StateNamed(string name) =>
        states.GetValueOrDefault(name) ?? throw new InvalidOperationException($"There is no animator state {name}");

    private StateMachine Add(Node state)
    {
        states.Add(state.Name, state);
        Entry ??= state;
        return this;
    }

    private StateMachine Add(Transition transition)
    {
        parameters.UnionWith(transition.Conditions.Select(condition => condition.Parameter).OfType<string>());
        Transitions.Add(transition);
        return this;
    }

    internal sealed record Node(string Name, AnimationClip? Clip, string? SpeedParameter)
    {
        /// <summary>A state with no clip counts as one second long.</summary>
        public float Length => Clip?.Length ?? 1;

        public float ProgressAt(float seconds) => Clip?.ProgressAt(seconds) ?? 0;
    }

    internal sealed record Transition(string? From, string To, When[] Conditions)
    {
        private readonly bool restarts = Array.Exists(Conditions, condition => condition.IsTrigger);

        public bool IsOpen(Animator animator)
        {
            if (From is null ? animator.IsIn(To) && !restarts : !animator.IsIn(From))
                return false;
            foreach (var condition in Conditions)
                if (!condition.Holds(animator))
                    return false;
            return true;
        }
    }
}
