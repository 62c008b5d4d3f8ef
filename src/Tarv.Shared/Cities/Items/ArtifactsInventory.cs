namespace Tarv.Shared.Cities.Items;

/// <summary>The artifacts of a city that sit in no slot.</summary>
[GameSerializable]
public sealed partial class ArtifactsInventory : ItemsInventory<Artifact>
{
    public ArtifactsInventory() { }
}
