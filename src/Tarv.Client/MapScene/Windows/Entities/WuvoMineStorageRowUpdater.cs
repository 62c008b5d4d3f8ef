namespace Tarv.Client.MapScene.Windows.Entities;

/// <summary>Shows a wild mine filling up. One that the player has not taken is empty.</summary>
public sealed class WuvoMineStorageRowUpdater : AbstractAttributeRowUpdater<MineMapEntityUserData?>
{
    private TimeProvider timeProvider;

    public WuvoMineStorageRowUpdater Prepare(TimeProvider timeProvider)
    {
        this.timeProvider = timeProvider;
        return this;
    }

    protected override int getAmount(MineMapEntityUserData? entity) => entity?.getResource(timeProvider.now()) ?? 0;
}
