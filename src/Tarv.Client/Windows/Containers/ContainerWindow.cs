namespace Tarv.Client.Windows.Containers;

/// <summary>Where the rewards of a container come from.</summary>
public interface ContainerWindow
{
    void OpenContainer(ContainerController controller);
}

/// <summary>A pack from the inventory.</summary>
public sealed class ArtifactPackWindow : Component, ContainerWindow
{
    private bool opened;

    public void OpenContainer(ContainerController controller)
    {
        if (opened)
            return;

        opened = true;
        Services.user.useInventoryItem(InventoryItemType.ARTIFACTS_PACK).handle(this, controller.OpenInner, OnRefused);
        Services.RequestInventoryUpdate();
    }

    /// <summary>Allows another try, and leaves the explaining to the common handling.</summary>
    private bool OnRefused(ServiceError error) => opened = false;
}

/// <summary>An offer of the shop that is bought by opening it.</summary>
public sealed class ProductLotContainerWindow(string lotId, Action action) : Component, ContainerWindow
{
    private bool opened;

    public void OpenContainer(ContainerController controller)
    {
        if (opened)
            return;

        opened = true;
        Services.user.buyProductLot(lotId).handle(this, OnBought, OnRefused);

        void OnBought(ContainerRewardMessage reward)
        {
            controller.OpenInner(reward);
            action();
        }
    }

    /// <summary>Allows another try, and leaves the explaining to the common handling.</summary>
    private bool OnRefused(ServiceError error) => opened = false;
}

/// <summary>The treasure of the week, which the server has already granted.</summary>
public sealed class WeeklyQuestRewardWindow(ContainerRewardMessage reward) : Component, ContainerWindow
{
    private bool opened;

    public void OpenContainer(ContainerController controller)
    {
        if (opened)
            return;

        opened = true;
        controller.OpenInner(reward);
    }
}
