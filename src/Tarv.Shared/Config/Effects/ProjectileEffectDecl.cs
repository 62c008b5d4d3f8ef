namespace Tarv.Shared.Config.Effects;

/// <summary>Launches a projectile that applies an effect on arrival.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public sealed partial class ProjectileEffectDecl : CombatEffectDecl, DelegativeEffectDecl
{
    public required ProjectileType type;

    /// <summary>Whether it flies to where the target was, instead of following it.</summary>
    public bool positionTargeted;
    public int height;

    /// <summary>With <see cref="positionTargeted"/>: it lands on its owner's position.</summary>
    public bool selfPositionTargeted;
    public int speed;

    /// <summary>A fixed time of flight. When it is 0, speed and height decide.</summary>
    public long time;
    public required CombatEffectDecl effect;

    public CombatEffectDecl getDelegateEffect() => effect;

    public override double getDamage(bool percent) => effect.getDamage(percent);

    public override double getDps(bool percent) => effect.getDps(percent);

    public override bool isAoe() => effect.isAoe();

    public override object[] getDescriptionArgs() => effect.getDescriptionArgs();
}
