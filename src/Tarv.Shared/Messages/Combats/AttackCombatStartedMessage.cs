namespace Tarv.Shared.Messages.Combats;

/// <summary>Pushed when the search has found an opponent and the attack can be entered.</summary>
[GameSerializable]
public sealed partial class AttackCombatStartedMessage : FExternalizable;
