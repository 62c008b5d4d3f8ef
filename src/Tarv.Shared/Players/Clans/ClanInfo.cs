/*
 * Compares clans by id, name and logo together, so a renamed clan no longer equals its earlier
 * self.
 */
namespace Tarv.Shared.Players.Clans;

/// <summary>Which clan it is, and how it is shown.</summary>
[GameSerializable]
public sealed partial class ClanInfo : FExternalizable
{
    public readonly UUID id;
    public readonly string name;
    public readonly ClanLogo logo;

    public override bool Equals(object? obj) =>
        obj is ClanInfo other && id == other.id && name == other.name && logo == other.logo;

    /// <summary>
    /// As 961 is 31 * 31, this folds the three hashes in order.
    /// </summary>
    public override int GetHashCode() => 961 * id.GetHashCode() + 31 * name.GetHashCode() + logo.GetHashCode();

    public override string ToString() => $"ClanInfo{{id='{id}', name='{name}'}}";
}
