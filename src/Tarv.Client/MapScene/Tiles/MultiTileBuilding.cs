namespace Tarv.Client.MapScene.Tiles;

/// <summary>One tile's copy of a building. Only the copy that is drawn has a <c>FeatureObject</c>.</summary>
public sealed record MultiTileBuilding(long Id, WuvoTile WuvoTile, SceneObject LayerObject, SceneObject? FeatureObject)
{
    public bool IsDrawn => FeatureObject is { IsDestroyed: false };

    /// <summary>By id alone, so that the copies of a building can be found together.</summary>
    public static int HashCode(long id) => (int)id ^ (int)(id >> 32);

    public bool Equals(MultiTileBuilding? other) => Id == other?.Id && WuvoTile.Equals(other.WuvoTile);

    public override int GetHashCode() => HashCode(Id);
}
