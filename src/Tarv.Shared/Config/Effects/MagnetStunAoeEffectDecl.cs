namespace Tarv.Shared.Config.Effects;

/// <summary>Drags the flying units in a circle toward its centre and holds them there.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class MagnetStunAoeEffectDecl : AoeEffectBaseDecl
{
    public long totalTime;
    public long downTime;
    public long upTime;

    /// <summary>How near to the centre a caught unit is pulled.</summary>
    public int magnetRadius;
}
