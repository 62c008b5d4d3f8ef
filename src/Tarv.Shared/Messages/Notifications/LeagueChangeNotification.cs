namespace Tarv.Shared.Messages.Notifications;

/// <summary>The player has left a league. The city knows the new one.</summary>
[GameSerializable]
public sealed partial class LeagueChangeNotification : ConfirmableNotification
{
    public readonly int lastLeague;

    public LeagueChangeNotification(SeqGen idGen, int lastLeague)
        : base(idGen) => this.lastLeague = lastLeague;
}
