/*
 * Offers computer-made cities as fights and keeps each player's best stars and remaining loot for
 * them. startMission builds the city from its plan, puts in what the player has not yet looted,
 * and hands it to Battlefront. When the fight is settled, the Ended event leads to Record, which
 * knows the mission by the id set on the defender.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Battles;

/// <summary>The chain of computer-made bases. Each player has their own stars in them, and loots each only once.</summary>
internal sealed class Missions
{
    private readonly Game game;
    private readonly Battlefront front;
    private readonly Table<MissionsResponse> records;
    private readonly LinkedHashMap<string, MissionBase> bases = ContentFolder.ReadServerTable<
        LinkedHashMap<string, MissionBase>
    >("missions.yaml", Check);

    public Missions(Game game)
    {
        this.game = game;
        front = game.Get<Battlefront>();
        records = game.Store.Table<MissionsResponse>("missions");
        game.Routes.Serve<UserService>(this);
        front.Ended += Record;
    }

    /// <summary>Comes in the settling transaction, once the stars are stored.</summary>
    public event Action<Player>? Played;

    /// <summary>
    /// A player without a record gets a new empty map, which is stored once Record puts it.
    /// </summary>
    public LinkedHashMap<string, Mission> Of(Player player) => records.Find(player.Id)?.missions ?? new();

    public MissionsResponse getMissions(Player player) => new(Of(player));

    public void startMission(Player player, string id)
    {
        var played = Of(player);
        if (!Mission.isEnabled(id, played))
            throw new AssertException("The mission is not open");
        front.Start(player, Defender(id, (played.GetOrNull(id) ?? Untouched(id)).storageResources));
    }

    public CombatDataDefender Defender(string id, Bank loot)
    {
        var city = bases[id].Build(id, game.Now);
        city.setBank(loot.titan, loot.helium, antimatter: 0, fragment: 0, "mission");
        var defender = Muster.Defender(city);
        defender.missionId = id;
        defender.nickname = "$Mission." + id;
        Muster.Spread(defender, loot);
        return defender;
    }

    private static void Check(LinkedHashMap<string, MissionBase> bases, ContentNode node)
    {
        // The ids must match in order too, and then an id from either table can be looked up in
        // the other.
        node.Require(
            bases.Keys.SequenceEqual(SharedConfig.i().missionStorageResources.Keys),
            "needs a base for each entry of missionStorageResources"
        );
        foreach (var (id, plan) in bases)
            plan.Check(node.At(id));
    }

    /// <summary>
    /// Makes a new Bank because Record subtracts from it in place, while the config's amounts serve
    /// all players.
    /// </summary>
    private Mission Untouched(string id) =>
        new() { storageResources = new Bank(game.Config.missionStorageResources[id]) };

    private void Record(Battle battle)
    {
        // Fights against players carry no mission id, and one where nothing was deployed has no
        // result; neither changes a record.
        if (battle is not { Data.defender.missionId: { } id, Result: { } result })
            return;

        var played = Of(battle.Attacker);
        var mission = played[id] = played.GetOrNull(id) ?? Untouched(id);
        // A worse replay takes no stars away: 3 followed by 1 stays 3. Loot does add up: 200 taken
        // from 500 leaves 300 for the next attempt.
        mission.stars = Math.Max(mission.stars, result.stars);
        mission.storageResources.sub(result.lootedResources);
        records.Put(battle.Attacker.Id, new MissionsResponse(played));
        Played?.Invoke(battle.Attacker);
    }
}
