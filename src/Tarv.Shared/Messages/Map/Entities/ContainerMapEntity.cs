namespace Tarv.Shared.Messages.Map.Entities;

/// <summary>A box of rewards, which only a player on foot can see.</summary>
[GameSerializable]
public sealed partial class ContainerMapEntity : ExpirableMapEntity
{
    public readonly UUID? parentId;

    public override bool canView(LatLon pos, bool walking) => walking && base.canView(pos, walking);
}
