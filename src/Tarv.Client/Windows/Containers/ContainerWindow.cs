namespace Tarv.Client.Windows.Containers;

/// <summary>Where the rewards of a container come from.</summary>
public interface ContainerWindow
{
    void OpenContainer(ContainerController controller);
}

/// <summary>A container whose rewards the server is asked for, once, unless it refuses.</summary>
public abstract class RequestedContainerWindow : Component, ContainerWindow
{
    private bool opened;

    public void OpenContainer(ContainerController controller)
    {
        if (opened)
            return;

        opened = true;
        Request(controller);
    }

    protected abstract void Request(ContainerController controller);

    /// <summary>Allows another try, and leaves the explaining to the common handling.</summary>
    protected bool OnRefused(ServiceError error) => opened = false;
}

/// <summary>A pack from the inventory.</summary>
public sealed class ArtifactPackWindow : RequestedContainerWindow
{
    protected override void Request(ContainerController controller)
    {
        Services.user.useInventoryItem(InventoryItemType.ARTIFACTS_PACK).handle(this, controller.OpenInner, OnRefused);
        Services.RequestInventoryUpdate();
    }
}

/// <summary>An offer of the shop that is bought by opening it.</summary>
public sealed class ProductLotContainerWindow(string lotId, Action action) : RequestedContainerWindow
{
    protected override void Request(ContainerController controller)
    {
        Services.user.buyProductLot(lotId).handle(this, OnBought, OnRefused);

        void OnBought(ContainerRewardMessage reward)
        {
            controller.OpenInner(reward);
            action();
        }
    }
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
