namespace Tarv.LocalServer.Map;

/// <summary>A player's visit to the map: where they are, how fast they move, and what their client has been told.</summary>
internal sealed class Walk(LatLon start, long now, double speedLimit)
{
    /// <summary>Speed is judged over at least this long, so that two fixes close in time do not look like a leap.</summary>
    private const long PaceIntervalMs = 2 * Dhms.s;

    private Dictionary<IdAndPos, MapEntity> shown = [];
    private bool? toldWalking;
    private (LatLon Pos, long Time) paceStart = (start, now);

    public LatLon Pos { get; set; } = start;

    public bool IsWalking { get; private set; } = true;

    public void JudgePace(long time)
    {
        var elapsed = time - paceStart.Time;
        if (elapsed < PaceIntervalMs)
            return;
        IsWalking = Pos.distanceTo(paceStart.Pos) <= speedLimit * elapsed / Dhms.s;
        paceStart = (Pos, time);
    }

    /// <summary>What brings the client up to date; null if it is. A passenger's client times its warning by updates.</summary>
    public MapUpdate? Show(IEnumerable<MapEntity> entities, long time)
    {
        var before = shown;
        shown = entities.Where(entity => entity.canView(Pos, IsWalking)).ToDictionary(entity => entity.getIdAndPos());
        List<MapEntity> created = [.. shown.Where(seen => !before.ContainsKey(seen.Key)).Select(seen => seen.Value)];
        List<MapEntity> updated =
        [
            .. shown.Values.Where(entity => HasChanged(before.GetValueOrDefault(entity.getIdAndPos()), entity)),
        ];
        List<IdAndPos> deleted = [.. before.Keys.Except(shown.Keys)];

        var isNews = created.Count + updated.Count + deleted.Count > 0 || !IsWalking || toldWalking != true;
        toldWalking = IsWalking;
        return isNews ? new MapUpdate(created, updated, deleted, time, IsWalking) : null;
    }

    private static bool HasChanged(MapEntity? before, MapEntity now) =>
        (before, now) is (OwnedMapEntity old, OwnedMapEntity tower)
        && (old.hallLevel != tower.hallLevel || !Equals(old.owner, tower.owner));
}
