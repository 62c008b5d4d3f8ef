namespace Tarv.Shared.Messages.CityUpdates;

/// <summary>The whole city, and all else that the city scene needs to start.</summary>
[GameSerializable]
public sealed partial class EnterCityResult : FExternalizable
{
    public readonly StateReplicatorFullUpdate<City, byte[]> cityUpdate;
    public readonly AchievementRewardsCountUpdate rewardsCountUpdate;
    public readonly ConfirmableNotificationUpdate notificationUpdate;

    /// <summary>Null when the client's language file is current.</summary>
    public readonly byte[]? langFileBytes;

    /// <summary>The server's time zone, in milliseconds east of UTC.</summary>
    public readonly int timeZoneOffset;

    /// <summary>Null once the tutorial is over.</summary>
    public readonly string? tutorialStep;
    public readonly int unseenDefenceCount;
}
