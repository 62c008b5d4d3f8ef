/*
 * Reports one hero's level; the base constructor takes the next id, and clients skip lower ones,
 * so create notifications in sending order.
 */
namespace Tarv.Shared.Messages.Notifications;

/// <summary>A hero has reached a new level.</summary>
[GameSerializable]
public sealed partial class HeroLevelNotification : ConfirmableNotification
{
    public readonly HeroType heroType;
    public readonly int level;

    public HeroLevelNotification(SeqGen idGen, HeroType heroType, int level)
        : base(idGen)
    {
        this.heroType = heroType;
        this.level = level;
    }
}
