namespace Tarv.Shared.Messages.Combats;

/// <summary>One command of an attacker, as it is sent, logged and replayed.</summary>
[GameSerializable, TextForm(nameof(combatTime), nameof(call))]
public sealed partial class CombatServiceCommand : FExternalizable
{
    public readonly long combatTime;
    public readonly ServiceCall call;

    /// <summary>The combat's hash right after the command; null when hashing is off.</summary>
    public readonly StateHash? hashAfter;
}
