namespace Tarv.Shared.Config.Effects;

/// <summary>
/// What a strike does, as data. Effects nest: areas, projectiles and lists carry others, down to leaves that damage,
/// heal or stun. Distances are in milli-cells and times in milliseconds. The methods give the figures that windows
/// show; <c>percent</c> asks for the relative part of an effect instead of the absolute one.
/// </summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public abstract partial class CombatEffectDecl : FExternalizable
{
    public double getDamage() => getDamage(false);

    public virtual double getDamage(bool percent) => 0;

    public virtual double getDps(bool percent) => 0;

    public virtual bool isAoe() => false;

    /// <summary>The values that fill the effect's description text.</summary>
    public virtual object[] getDescriptionArgs() => [];
}
