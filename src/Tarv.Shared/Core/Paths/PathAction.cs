namespace Tarv.Shared.Core.Paths;

/// <summary>What a unit does about a <see cref="PathPoint"/>.</summary>
public sealed class PathAction : EnumBase<PathAction>
{
    public static readonly PathAction MOVE = new(0);

    /// <summary>The point is a target in sight: approach it and spread out.</summary>
    public static readonly PathAction DISPERSE = new(1);
    public static readonly PathAction JUMP = new(2);

    /// <summary>The point is a target in range.</summary>
    public static readonly PathAction ATTACK = new(3);

    private PathAction(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
