namespace Tarv.Shared.Players.Missions;

/// <summary>A player's record of one mission: the best result, and what is left to loot there.</summary>
[GameSerializable]
public sealed partial class Mission : FExternalizable
{
    /// <summary>0 until the mission is won.</summary>
    public int stars;
    public Bank storageResources = new();

    /// <summary>The first mission is always open; each later one opens when the one before it is won.</summary>
    public static bool isEnabled(int index, IReadOnlyList<string> ids, IDictionary<string, Mission> missions) =>
        index <= 0 || isWon(ids[index - 1], missions);

    public static bool isEnabled(string id, IDictionary<string, Mission> missions)
    {
        var ids = SharedConfig.i().missionStorageResources.Keys.ToList();
        var index = ids.IndexOf(id);
        return index >= 0 && isEnabled(index, ids, missions);
    }

    internal static bool isWon(string id, IDictionary<string, Mission> missions) =>
        missions.TryGetValue(id, out var mission) && mission.stars > 0;
}
