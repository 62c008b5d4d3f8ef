namespace Tarv.Shared.Config.Social;

/// <summary>The words that the server blanks out of chat, and those it must let through.</summary>
[GameSerializable]
public sealed partial class CensorConfig : FExternalizable
{
    public HashSet<string> badWords = [];
    public HashSet<string> goodWords = [];
}
