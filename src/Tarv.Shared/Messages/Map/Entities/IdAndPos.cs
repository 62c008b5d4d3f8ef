namespace Tarv.Shared.Messages.Map.Entities;

/// <summary>The key of an entity on the map. One that has moved counts as another.</summary>
[GameSerializable]
public sealed partial class IdAndPos : FExternalizable
{
    public readonly UUID id;
    public readonly LatLon pos;

    public override bool Equals(object? obj) => obj is IdAndPos other && id == other.id && pos.Equals(other.pos);

    public override int GetHashCode() => 31 * id.GetHashCode() + pos.GetHashCode();
}
