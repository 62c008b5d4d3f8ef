namespace Tarv.Shared.Messages.Notifications;

/// <summary>Achievements have reached a new level.</summary>
[GameSerializable]
public sealed partial class AchievementsNotification : ConfirmableNotification
{
    /// <summary>The level reached, by achievement name.</summary>
    public readonly LinkedHashMap<string, int> finished;

    public AchievementsNotification(SeqGen idGen, LinkedHashMap<string, int> finished)
        : base(idGen) => this.finished = finished;
}
