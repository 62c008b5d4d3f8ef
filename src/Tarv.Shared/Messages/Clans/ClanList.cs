namespace Tarv.Shared.Messages.Clans;

/// <summary>The clans that a search found.</summary>
[GameSerializable]
public sealed partial class ClanList : FExternalizable
{
    public readonly List<ClanSearchRow> list;
}
