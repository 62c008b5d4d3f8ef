namespace Tarv.LocalServer.Players;

/// <summary>Every player, bots too. All are in memory; those that a transaction changes are stored with it.</summary>
internal sealed class Roster
{
    private readonly Game game;
    private readonly Table<PlayerRecord> table;
    private readonly OrderedDictionary<UUID, Player> byId = [];
    private readonly HashSet<Player> changed = [];

    public Roster(Game game)
    {
        this.game = game;
        table = game.Store.Table<PlayerRecord>("players");
        foreach (var player in table.All().Select(record => new Player(game, record)))
            byId.Add(player.Id, player);
    }

    public event Action<Player>? Registered;

    /// <summary>Gives the status that the player has left. Logging in leaves <see cref="EnterStatus.DISCONNECTED"/>.</summary>
    public event Action<Player, EnterStatus>? StatusChanged;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Player> All => byId.Values;

    public IEnumerable<Player> Online => All.Where(player => player.IsOnline);

    public IEnumerable<Player> Bots => All.Where(player => player.IsBot);

    public Player? Find(UUID id) => byId.GetValueOrDefault(id);

    public Player Get(UUID id) => Find(id) ?? throw GameException.Cause.USER_NOT_FOUND.die();

    public Player? FindByNickname(string nickname) =>
        All.FirstOrDefault(player => player.Nickname.Equals(nickname, StringComparison.OrdinalIgnoreCase));

    public Player Add(City city, bool isBot)
    {
        // The hash sees which objects are shared, so the city must be just what a client reads.
        var record = new PlayerRecord
        {
            City = GameSerializer.INSTANCE.deepCopy(city),
            IsBot = isBot,
            LastSeen = game.Now,
        };
        var player = new Player(game, record);
        byId.Add(player.Id, player);
        changed.Add(player);
        Registered?.Invoke(player);
        return player;
    }

    internal void OnChanged(Player player) => changed.Add(player);

    internal void OnStatusChanged(Player player, EnterStatus before) => StatusChanged?.Invoke(player, before);

    internal PlayerRecord? Stored(UUID id) => table.Find(id);

    internal void SaveChanged()
    {
        foreach (var player in changed)
            table.Put(player.Id, player.Record);
    }

    internal void ForgetChanges() => changed.Clear();

    /// <summary>Puts the changed players back as they are stored, and gives those who still exist.</summary>
    internal List<Player> RestoreChanged()
    {
        foreach (var player in changed)
        {
            if (Stored(player.Id) is { } record)
                player.Restore(record);
            else
                byId.Remove(player.Id);
        }
        var restored = changed.Where(player => byId.ContainsKey(player.Id)).ToList();
        changed.Clear();
        return restored;
    }
}
