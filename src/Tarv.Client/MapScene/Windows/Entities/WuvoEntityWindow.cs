using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Entities;

/// <summary>The window of a thing on the map. It follows the map and the player, and lasts while the thing is in view.</summary>
public abstract class WuvoEntityWindow : Component
{
    private const string OutOfRangeKey = "WuvoInfo.cantInteract";

    private const float PreviewSide = 480;

    /// <summary>A little wider than the models are posed for, to leave room for their tips.</summary>
    private const float ExhibitFieldOfView = 29;

    protected Window window;

    protected MapEntityController controller { get; private set; }
    protected LatLon PlayerPos => mapController.locationController.currentPos;

    private MapController mapController => controller.mapController;

    public static void Show(AssetTemplate template, MapEntityController controller) =>
        WindowLayer.Show(template.Spawn<WuvoEntityWindow>()).Init(controller);

    public void Init(MapEntityController controller) => this.controller = controller;

    protected virtual bool IsVisible() => controller.IsVisible();

    protected abstract void UpdateState();

    protected abstract void OnPositionMoved(LatLon avatarPos);

    protected override void OnStart()
    {
        window.title = I18.MapEntityName(controller.entity.type);
        window.onClose += controller.UnZoom;
        mapController.onMapUpdated.AddListener(UpdateState);
        mapController.locationController.onPositionMoved.AddListener(OnPositionMoved);
    }

    protected override void OnUpdate()
    {
        if (!IsVisible())
            window.Close();
    }

    protected override void OnDestroy()
    {
        if (controller is null)
            return;
        mapController.onMapUpdated.RemoveListener(UpdateState);
        mapController.locationController.onPositionMoved.RemoveListener(OnPositionMoved);
    }

    /// <summary>Why the player cannot use the entity from there, as a key, or null. Their speed is the server's to judge.</summary>
    protected string? RefusalAt(LatLon avatarPos) => IsInReach(avatarPos) ? null : OutOfRangeKey;

    /// <summary>Lets the button work only within reach of the entity; out of reach it is greyed and says nothing.</summary>
    protected void EnableInReach(ButtonQuacker button, LatLon avatarPos)
    {
        if (IsInReach(avatarPos))
            button.UpdateEnabled();
        else
            button.UpdateDisabledSilent();
    }

    private bool IsInReach(LatLon avatarPos) => controller.entity.canInteract(avatarPos, walking: true);

    protected Widget Frame(Widget content) =>
        Dialog(out window, titleKey: null, DialogSize.Medium, content)
            .Leading(IconButton(Icon.Warning, ComplainClick, Tone.Slate));

    protected static Widget Exhibit(out TemplateRenderImage image)
    {
        var model = TurningModel(out image);
        image.cameraFieldOfView = ExhibitFieldOfView;
        return Stack(model).On(Skin.Well);
    }

    /// <summary>A picture beside a column of facts.</summary>
    protected static Widget Showcase(Widget picture, params Widget[] facts) =>
        Row(picture.Square(PreviewSide), Column(facts).Grow()).Spaced(Gap.Large).Stretched();

    /// <summary>The same behind a spinner, for which the window does not shrink.</summary>
    protected static Widget LoadedShowcase(out WheelLoader loader, Widget picture, params Widget[] facts) =>
        Loading(out loader, Showcase(picture, facts)).Set(it => it.MinHeight = PreviewSide);

    private static void ComplainClick() => Alert.ShowComplain();
}
