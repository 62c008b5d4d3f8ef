namespace Tarv.Client.MapScene.Windows.Entities;

/// <summary>A container found on the map. Opening it takes it off the map, which its window then outlasts.</summary>
public sealed class WuvoContainerWindow : WuvoEntityWindow, ContainerWindow
{
    private bool opened;

    public WuvoContainerWindow(Window window, MapEntityController controller)
    {
        this.window = window;
        Init(controller);
    }

    public void OpenContainer(ContainerController container)
    {
        if (opened)
            return;

        opened = true;
        Services
            .map.openContainerEntity(controller.entity.id, controller.entity.pos)
            .handle(this, container.OpenInner, OnRefused);
    }

    protected override bool IsVisible() => opened || base.IsVisible();

    protected override void UpdateState() { }

    protected override void OnPositionMoved(LatLon avatarPos) { }

    /// <summary>Allows another try from closer by, and leaves the explaining to the common handling.</summary>
    private bool OnRefused(ServiceError error) => opened = false;
}
