namespace Tarv.Engine.Animations;

/// <summary>A condition of a transition between two states of an animator.</summary>
public sealed class When
{
    private readonly float wanted;

    private When(string? parameter, float wanted, bool isTrigger = false) =>
        (Parameter, this.wanted, IsTrigger) = (parameter, wanted, isTrigger);

    /// <summary>The current state has played to its end at least once.</summary>
    public static When Finished { get; } = new(null, 0);

    internal string? Parameter { get; }
    internal bool IsTrigger { get; }

    /// <summary>The trigger has been fired. Taking the transition uses it up.</summary>
    public static When Fired(string trigger) => new(trigger, 1, isTrigger: true);

    public static When Is(string parameter, int value) => new(parameter, value);

    public static When Is(string parameter, bool value) => new(parameter, value ? 1 : 0);

    internal bool Holds(Animator animator) =>
        Parameter is null ? animator.NormalizedTime >= 1 : animator.GetFloat(Parameter) == wanted;
}
