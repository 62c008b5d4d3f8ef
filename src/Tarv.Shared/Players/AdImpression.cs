namespace Tarv.Shared.Players;

/// <summary>One showing of an advert that the server approved. The client reports its progress by id and rule.</summary>
[GameSerializable]
public sealed partial class AdImpression : FExternalizable
{
    public readonly UUID id;
    public readonly string ruleName;
    public readonly AdSource? source;
}
