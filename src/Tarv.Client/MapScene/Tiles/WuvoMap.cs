using System.Globalization;

namespace Tarv.Client.MapScene.Tiles;

/// <summary>Where a map gets its tiles.</summary>
public interface ITileSource
{
    /// <summary>The parent of the tile builders.</summary>
    SceneObject wuvoMapLoader { get; }

    /// <summary>The address of a tile, with {0} for x, {1} for y and {2} for the zoom.</summary>
    string MapUrl();
}

/// <summary>
/// The ground around the player, and the meaning of the scene's coordinates: metres east (x) and north (z) of
/// <see cref="worldCenter"/>. The centre follows the player in jumps, so that single precision always suffices.
/// </summary>
public sealed class WuvoMap : Component
{
    private const double TooFarAway = 500;
    private const string TileNameFormat = "{2}-{0}-{1}";

    // The gap between the two keeps a player who paces along a border from loading the same tile over and over.
    private const double LoadRangeMeters = 600;
    private const double KeepRangeMeters = 900;

    private const int Zoom = BaseTile.MaxZoom;
    private const int ColumnsAroundWorld = 1 << Zoom;

    // A source that is down or has no such tile would otherwise be asked again the moment a tile gives up.
    private const double FirstPauseSeconds = 10;
    private const double LongestPauseSeconds = 5 * 60;

    private readonly SimpleHashSet<MultiTileBuilding> _buildings = new(building => building.GetHashCode(), 256);
    private readonly Dictionary<WuvoTile, Pause> pauses = [];
    private readonly HashSet<(WuvoTile Tile, string Error)> toldFailures = [];

    // At rest a position comes only every few seconds, and a wait must not last until the next one.
    private (ITileSource Source, LatLon Position)? lastAsked;
    private double nextPauseEnd = double.PositiveInfinity;

    public event Action? onRebase;

    public WuvoLayerConfig[] layers { get; init; } = [];

    /// <summary>How long the tile server may stay silent before it is asked again.</summary>
    public float DownloadTimeoutSeconds { get; init; } = 30;

    /// <summary>Null until the first position. Tile jobs read it, so it is only ever replaced whole.</summary>
    public LatLon? worldCenter { get; private set; }

    private LatLon Center => worldCenter ?? throw new InvalidOperationException("The map has no position yet");

    public static string FormatTile(string format, WuvoTile tile) =>
        string.Format(CultureInfo.InvariantCulture, format, tile.x, tile.y, tile.zoom);

    /// <summary>The tile's south-west corner, on the near side of the antimeridian.</summary>
    public static Vector3 TilePostiton(WuvoTile t, double baseX16, double baseY16, double tileSize16)
    {
        var east = t.x16() - baseX16;
        if (Math.Abs(east) > ColumnsAroundWorld / 2)
            east -= Math.CopySign(ColumnsAroundWorld, east);
        var north = baseY16 - (t.maxY16() + 1);
        return new Vector3((float)(east * tileSize16), 0, (float)(north * tileSize16));
    }

    public static void ReleaseMeshes(SceneObject root)
    {
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Mesh?.Release();
    }

    public void ChangePosition(ITileSource controller, LatLon latLon)
    {
        lastAsked = (controller, latLon);
        if (worldCenter is null || latLon.distanceTo(worldCenter) > TooFarAway)
        {
            Log.Debug($"Rebase to: {latLon}");
            Rebase(latLon);
        }

        var needed = WuvoTile.tilesInRangeMeters(latLon, LoadRangeMeters);
        var kept = WuvoTile.tilesInRangeMeters(latLon, KeepRangeMeters);
        var initialLoad = true;
        foreach (var builder in controller.wuvoMapLoader.GetAllInChildren<TileBuilder>())
        {
            if (kept.Contains(builder.tile))
            {
                needed.Remove(builder.tile);
                initialLoad = false;
            }
            else
            {
                ManageDuplicatesOnTileRemoval(builder.tile);
                builder.Discard();
            }
        }

        // A tile that the player has left behind starts afresh when it is met again.
        foreach (var tile in pauses.Keys.Where(tile => !kept.Contains(tile)).ToList())
            pauses.Remove(tile);
        toldFailures.RemoveWhere(told => !kept.Contains(told.Tile));
        var now = Time.RealElapsed;
        foreach (var tile in needed)
        {
            if (!pauses.TryGetValue(tile, out var pause) || pause.Till <= now)
                AddTile(controller, tile, initialLoad);
        }
        nextPauseEnd = pauses
            .Values.Select(pause => pause.Till)
            .Where(till => till > now)
            .DefaultIfEmpty(double.PositiveInfinity)
            .Min();
    }

    /// <summary>Keeps the tile from being made again for a while, twice as long as the last time it gave up.</summary>
    public void GaveUp(WuvoTile tile)
    {
        var times = pauses.GetValueOrDefault(tile).Times + 1;
        var seconds = Math.Min(LongestPauseSeconds, Math.ScaleB(FirstPauseSeconds, times - 1));
        pauses[tile] = new Pause(times, Time.RealElapsed + seconds);
        nextPauseEnd = Math.Min(nextPauseEnd, pauses[tile].Till);
    }

    public void Loaded(WuvoTile tile) => pauses.Remove(tile);

    /// <summary>Whether this is the first time that the tile has failed so, for a failure that is told once.</summary>
    public bool IsNewFailure(WuvoTile tile, string error) => toldFailures.Add((tile, error));

    public void Rebase(LatLon newWorldCenter)
    {
        worldCenter = newWorldCenter;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name.Split('-') is [var zoom, var x, var y])
                Place(child, new WuvoTile(Parse(zoom), Parse(x), Parse(y)));
        }
        onRebase?.Invoke();

        static int Parse(string number) => int.Parse(number, CultureInfo.InvariantCulture);
    }

    public Vector3 LatLonToScenePos(LatLon pos)
    {
        var (zoom, tileSize) = CenterBand();
        var east = Math.IEEERemainder(pos.tileX(zoom) - Center.tileX(zoom), 1 << zoom);
        return new Vector3((float)east, 0, (float)(Center.tileY(zoom) - pos.tileY(zoom))) * tileSize;
    }

    public LatLon ScenePosToLatLot(Vector3 position)
    {
        var (zoom, tileSize) = CenterBand();
        return new LatLon(Center.tileX(zoom) + position.X / tileSize, Center.tileY(zoom) - position.Z / tileSize, zoom);
    }

    /// <summary>The tile's width in scene units.</summary>
    public double TileSize(WuvoTile tile) => TileSizeAt(tile.zoom);

    public WuvoLayerConfig? FindLayerConfig(WuvoLayer layer) => Array.Find(layers, config => config.name == layer.Name);

    public bool IsDuplicate(long featureId) => FindBuilding(featureId) is not null;

    public void RegisterBuilding(
        long featureId,
        WuvoTile tileCoords,
        SceneObject layerObject,
        SceneObject? featureObject
    ) => _buildings.add(new MultiTileBuilding(featureId, tileCoords, layerObject, featureObject));

    protected override void OnUpdate()
    {
        if (Time.RealElapsed >= nextPauseEnd && lastAsked is { } asked)
            ChangePosition(asked.Source, asked.Position);
    }

    protected override void OnDestroy() => ReleaseMeshes(SceneObject);

    /// <summary>Hands the buildings that a departing tile draws to another tile that carries them.</summary>
    private void ManageDuplicatesOnTileRemoval(WuvoTile tile)
    {
        List<MultiTileBuilding> orphans = [];
        _buildings.removeAllIf(copy =>
        {
            var leaves = copy.WuvoTile.Equals(tile) || copy.LayerObject.IsDestroyed;
            if (leaves && copy.IsDrawn)
                orphans.Add(copy);
            return leaves;
        });

        foreach (var orphan in orphans)
        {
            if (FindBuilding(orphan.Id) is not { } heir)
                continue;
            if (heir.IsDrawn)
                throw new InvalidOperationException("Should never reach here!");

            orphan.FeatureObject!.Transform.SetParent(heir.LayerObject.Transform, keepWorldPlacement: true);
            _buildings.update(heir with { FeatureObject = orphan.FeatureObject }, heir.GetHashCode());
        }
    }

    private MultiTileBuilding? FindBuilding(long id)
    {
        MultiTileBuilding? found = null;
        _buildings.visitAllByHash(
            MultiTileBuilding.HashCode(id),
            copy => (found = copy.Id == id ? copy : null) is not null
        );
        return found;
    }

    private void AddTile(ITileSource controller, WuvoTile tile, bool initialLoad)
    {
        var name = FormatTile(TileNameFormat, tile);
        var tileObj = new SceneObject(name);
        tileObj.Transform.SetParent(Transform);
        Place(tileObj.Transform, tile);

        var builder = new TileBuilder
        {
            map = this,
            tile = tile,
            tileObj = tileObj,
            initialLoad = initialLoad,
            url = FormatTile(controller.MapUrl(), tile),
            fileName = name,
        };
        new SceneObject(name).With(builder).Transform.SetParent(controller.wuvoMapLoader.Transform);
    }

    private void Place(Transform tileTransform, WuvoTile tile)
    {
        tileTransform.LocalPosition = TilePostiton(tile, Center.tileX(Zoom), Center.tileY(Zoom), TileSizeAt(Zoom));
        tileTransform.LocalScale = new Vector3((float)TileSize(tile));
    }

    private double TileSizeAt(int zoom) => Math.ScaleB(BaseTile.sizeMeters(Center.tileY(Zoom), Zoom), Zoom - zoom);

    /// <summary>The zoom of the tiles at the centre, and their width.</summary>
    private (int Zoom, float TileSize) CenterBand()
    {
        var zoom = WuvoTile.calcZoom((int)Math.Floor(Center.tileY(Zoom)));
        return (zoom, (float)TileSizeAt(zoom));
    }

    private readonly record struct Pause(int Times, double Till);
}
