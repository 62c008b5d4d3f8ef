namespace Tarv.Shared.Messages.Combats;

/// <summary>Pushed when the search has found no opponent.</summary>
[GameSerializable]
public sealed partial class AttackCombatNotFoundMessage : FExternalizable;
