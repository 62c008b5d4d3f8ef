namespace Tarv.Shared.Messages.Map.Entities;

/// <summary>
/// Something that stands on the world map. Client and server judge by the same rules here whether a player
/// can see it or use it.
/// </summary>
[GameSerializable]
public partial class MapEntity : FExternalizable
{
    public readonly UUID id;
    public readonly MapEntityType type;
    public readonly LatLon pos;

    /// <summary>
    /// Metres to the nearest entity of the type or, with no type, to the nearest significant one.
    /// Infinite when there is none.
    /// </summary>
    public static double distanceToNearest(
        LatLon pos,
        IEnumerable<MapEntity> entities,
        MapEntityType? type,
        UUID? skipId
    ) =>
        entities
            .Where(entity => entity.id != skipId && (type is null ? entity.isSignificant() : entity.type == type))
            .Select(entity => pos.distanceTo(entity.pos))
            .DefaultIfEmpty(double.PositiveInfinity)
            .Min();

    public IdAndPos getIdAndPos() => new(id, pos);

    /// <summary>The entity as a map tile hands it to a player.</summary>
    public virtual MapEntity dtoTileToUser() => this;

    /// <summary>The entity as it is sent to the owner of the city.</summary>
    public virtual MapEntity dtoUserToClient(City city) => this;

    public bool canInteract(LatLon pos, bool walking) =>
        walking && inRange(pos, SharedConfig.i().mapEntityInteractRanges, MapRangeType.INTERACT);

    public void checkInteract(LatLon pos, bool walking)
    {
        if (!walking)
            throw GameException.Cause.TOO_FAST.create();
        if (!canInteract(pos, walking))
            throw GameException.Cause.TOO_FAR.create();
    }

    public virtual bool canView(LatLon pos, bool walking) =>
        inRange(pos, SharedConfig.i().mapEntityViewRanges, MapRangeType.VIEW);

    public bool inRange(LatLon pos, IDictionary<MapEntityType, MapRangeType> ranges, MapRangeType defaultRange)
    {
        var range = ranges.TryGetValue(type, out var ownRange) ? ownRange : defaultRange;
        return SharedConfig.i().mapRanges.TryGetValue(range, out var meters) && this.pos.inRange(pos, meters);
    }

    public virtual MapEntitySharedConfig? getConfig() =>
        SharedConfig.i().sharedMapEntities.TryGetValue(type, out var config) ? config : null;

    /// <summary>Whether it is a landmark, as opposed to something to pick up on the way.</summary>
    public virtual bool isSignificant() => type == MapEntityType.OBELISK;

    public override bool Equals(object? obj) =>
        obj is MapEntity other
        && GetType() == other.GetType()
        && id == other.id
        && type == other.type
        && pos.Equals(other.pos);

    public override int GetHashCode() => 961 * id.GetHashCode() + 31 * type.GetHashCode() + pos.GetHashCode();
}
