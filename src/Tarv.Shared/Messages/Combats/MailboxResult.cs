namespace Tarv.Shared.Messages.Combats;

/// <summary>A player's attacks or defences, oldest first.</summary>
[GameSerializable]
public sealed partial class MailboxResult : FExternalizable
{
    public readonly List<CombatReplayInfo> mails;
}
