/*
 * Holds donated troopers as a list that add and remove keep to one group for each type and level.
 * add merges into a matching group or opens a new one, and remove drops a group once it is used
 * up. getGroups hands out the live list, so edits made through it bypass that rule.
 */
namespace Tarv.Shared.Cities.Clans;

/// <summary>Troopers given by clan mates, with one group for each type and level.</summary>
[GameSerializable]
public sealed partial class DonatedArmy : FExternalizable
{
    private readonly List<DonatedGroup> groups = [];

    public DonatedArmy() { }

    public DonatedArmy(DonatedArmy other)
    {
        // Going through add builds new groups, so later count changes in one army do not reach the
        // other.
        foreach (var group in other.groups)
            add(group.type, group.level, group.count);
    }

    public List<DonatedGroup> getGroups() => groups;

    public void add(TrooperType type, int level, int count)
    {
        if (getGroup(type, level) is { } group)
            group.count += count;
        else
            groups.Add(new DonatedGroup(type, level, count));
    }

    public void remove(TrooperType type, int level, int count)
    {
        if (getGroup(type, level) is not { } group)
            return;

        // Taking 5 from a group of 3 gives -2, which removes the group; callers that must refuse
        // this check first.
        group.count -= count;
        if (group.count <= 0)
            groups.Remove(group);
    }

    public void removeAll() => groups.Clear();

    public DonatedGroup? getGroup(TrooperType type, int level) =>
        groups.Find(group => group.type == type && group.level == level);

    public int getTotalSpace() => groups.Sum(group => group.count * SharedConfig.i().getProduction(group.type).size);
}
