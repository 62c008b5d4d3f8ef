namespace Tarv.Shared.Messages.Map.Entities;

/// <summary>A tower that players take from each other. Its owner's city defends it.</summary>
[GameSerializable]
public sealed partial class OwnedMapEntity : MapEntity
{
    public readonly WuvoUserInfo? owner;
    public readonly int hallLevel;

    public override bool isSignificant() => true;
}
