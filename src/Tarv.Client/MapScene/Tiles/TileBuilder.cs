using System.Collections;

namespace Tarv.Client.MapScene.Tiles;

/// <summary>Loads one tile and makes its objects. It stays afterwards, as the map's record that it has the tile.</summary>
public sealed class TileBuilder : Component
{
    private const int MAX_ATTEMPTS = 3;
    private const int FeaturesPerFrame = 32;

    public required WuvoMap map { get; init; }

    /// <summary>With no ground to look at yet, a hitch is better than a wait, so the work is not spread over frames.</summary>
    public required bool initialLoad { get; init; }

    public required string url { get; init; }

    public required string fileName { get; init; }

    public required WuvoTile tile { get; init; }

    public required SceneObject tileObj { get; init; }

    public bool IsBuilt { get; private set; }

    public void Discard()
    {
        WuvoMap.ReleaseMeshes(tileObj);
        tileObj.DestroyNow();
        SceneObject.DestroyNow();
    }

    protected override void OnStart() => StartRoutine(LoadAndBuild());

    private IEnumerator LoadAndBuild()
    {
        List<WuvoLayer>? loaded = null;
        for (var attemptNo = 0; loaded is null && attemptNo < MAX_ATTEMPTS; attemptNo++)
            yield return WuvoMapLoader.Load(map, tile, url, fileName, OnDataOrError);

        if (loaded is null)
        {
            map.GaveUp(tile);
            Discard();
            yield break;
        }
        map.Loaded(tile);
        yield return BuildTile(loaded);

        // A failure is told the first time that the tile meets it: a source that is down fails every time.
        void OnDataOrError(List<WuvoLayer>? layers, string? error)
        {
            loaded = layers;
            if (error is null || !map.IsNewFailure(tile, error.Split('\n')[0]))
                return;
            if (error.StartsWith(WuvoMapLoader.RECOVERABLE_ERROR_PREFIX, StringComparison.Ordinal))
                Log.Debug($"Recoverable error loading tile {tile}: {error}");
            else
                Log.Error($"Error loading tile {tile}: {error}");
        }
    }

    private IEnumerator BuildTile(List<WuvoLayer> layers)
    {
        var tileSize = (float)map.TileSize(tile);
        foreach (var layer in layers)
        {
            if (layer.Features.Count > 0 && map.FindLayerConfig(layer) is { } config)
                yield return BuildLayer(config, layer, tileSize);
        }
        IsBuilt = true;
    }

    private IEnumerator BuildLayer(WuvoLayerConfig config, WuvoLayer layer, float tileSize)
    {
        var layerObject = new SceneObject(config.name);
        layerObject.Transform.SetParent(tileObj.Transform);
        var holdsBuildings = config.layerType == WuvoLayerConfig.WUVOLayerType.buildings;
        foreach (var (index, feature) in layer.Features.Index())
        {
            if (!initialLoad && index % FeaturesPerFrame == FeaturesPerFrame - 1)
                yield return null;

            // Buildings without an id cannot be told from one another, so each is drawn.
            var mayBeShared = holdsBuildings && feature.Id != WuvoFeature.NoId;
            if (mayBeShared && map.IsDuplicate(feature.Id))
                map.RegisterBuilding(feature.Id, tile, layerObject, null);
            else if (Draw(feature, layerObject, tileSize) is { } featureObject && mayBeShared)
                map.RegisterBuilding(feature.Id, tile, layerObject, featureObject);
        }

        if (!initialLoad)
            yield return null;
    }

    private static SceneObject? Draw(WuvoFeature feature, SceneObject layerObject, float tileSize)
    {
        if (feature is not MeshWuvoFeature { Mesh: { } mesh } drawable)
            return null;

        var featureObject = mesh.CreateObject(tileSize);
        featureObject.Transform.SetParent(layerObject.Transform);
        drawable.SecondaryMesh?.CreateObject(tileSize).Transform.SetParent(featureObject.Transform);
        return featureObject;
    }
}
