namespace Tarv.Shared.Config;

/// <summary>Where an approved advert is requested from.</summary>
[GameSerializable]
public sealed partial class AdSource : FExternalizable
{
    public required string adUnitId;
    public LinkedHashMap<string, string> requestProps = new();
}
