using System.Collections;

namespace Tarv.Client.CityScene;

/// <summary>Logs in, enters a city, and keeps the player's own in step with the server.</summary>
public sealed partial class CityController : Component
{
    private UUID? observedUserId;
    private MapEntity? mapEntity;

    public CityReplicator cityReplicator { get; private set; }

    public City city => cityReplicator.getPredictedState();

    public bool isObserve => observedUserId is not null || mapEntity is not null;

    public event Action? onCityUpdated;

    public static SceneObject BuildScene() =>
        new SceneObject(Scenes.CITY).With(new CityController()).WithChildren(SceneInterface.Create().SceneObject);

    /// <summary>Called before the component starts. With neither argument, it shows the player's own city.</summary>
    public void Init(UUID? observedUserId, MapEntity? mapEntity)
    {
        this.observedUserId = observedUserId;
        this.mapEntity = mapEntity;
    }

    protected override void OnStart()
    {
        SceneLoader.ShowFirstLoader();
        Enabled = false;
        if (mapEntity is not null)
            Services.map.viewEntityDefender(mapEntity.id, mapEntity.pos).handle(this, Observe);
        else if (observedUserId is not null)
            Services.user.observe(observedUserId).handle(this, Observe);
        else
            StartRoutine(EnterOwnCity());
    }

    protected override void OnUpdate()
    {
        if (!isObserve)
            cityReplicator.play();
    }

    protected override void OnDestroy() => Services.onMessage -= OnMessage;

    private IEnumerator EnterOwnCity()
    {
        yield return Services.Authorize();
        Services
            .user.enterCity(SharedConfig.currentSharedConfigId, I18.lang, I18.langId)
            .handle(this, enter => StartCity(enter.cityUpdate));
    }

    private void Observe(City observed) => StartCity(new(serverSideModCount: 0, config: null, observed));

    private void StartCity(StateReplicatorFullUpdate<City, byte[]> state)
    {
        cityReplicator = new CityReplicator(() => onCityUpdated?.Invoke());
        cityReplicator.receiveFullUpdate(state);
        Services.onMessage += OnMessage;
        Enabled = true;
        SceneLoader.Hide();
        PushNotificationManager.Start();
    }

    private void OnMessage(object? message)
    {
        if (isObserve)
            return;
        if (message is CityInternalUpdate change)
            cityReplicator.receiveInternalUpdate(change.update);
        else if (message is CityFullUpdate whole)
            cityReplicator.receiveFullUpdate(whole.update);
    }
}
