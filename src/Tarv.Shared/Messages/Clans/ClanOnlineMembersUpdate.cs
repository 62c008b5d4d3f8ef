namespace Tarv.Shared.Messages.Clans;

/// <summary>Pushed to a clan's members as they come and go.</summary>
[GameSerializable]
public sealed partial class ClanOnlineMembersUpdate : FExternalizable
{
    public readonly int connected;
    public readonly int total;

    public override string ToString() => $"ClanOnlineMembersUpdate({connected}/{total})";
}
