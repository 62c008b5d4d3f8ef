using Tarv.LocalServer.Accounts;
using Tarv.LocalServer.Battles;

namespace Tarv.LocalServer.Map;

/// <summary>Lets players onto the map, follows them, and keeps each client's entities in step with what it can see.</summary>
internal sealed class MapGate
{
    private const int StarCount = 12;

    private readonly Game game;
    private readonly Dictionary<Player, Walk> walks = [];

    public MapGate(Game game)
    {
        this.game = game;
        Sites = new Sites(Rules);
        game.Routes.Serve<MapService>(this);
        game.Players.StatusChanged += (player, _) => walks.Remove(player);

        // Entities expire, towers change hands and passengers come to rest without any word from the client.
        game.Timers.Every(Dhms.s, () => walks.Keys.ToList().ForEach(Refresh));
    }

    /// <summary>A handler turns the untouched entities around a player into what that player finds there.</summary>
    public event Action<Player, LatLon, List<MapEntity>>? Surveying;

    public MapRules Rules { get; } = MapRules.Load();

    public Sites Sites { get; }

    public Walk WalkOf(Player player) =>
        walks.GetValueOrDefault(player) ?? throw new AssertException("No position on the map");

    public T Find<T>(UUID id)
        where T : MapEntity => Sites.Find(id, game.Now) as T ?? throw GameException.Cause.MAP_ENTITY_NOT_FOUND.die();

    /// <summary>Finds an entity that the player is about to use, by the last position that they reported.</summary>
    public T Reach<T>(Player player, UUID id)
        where T : MapEntity => Reach(player, Find<T>(id));

    /// <inheritdoc cref="Reach{T}(Player, UUID)"/>
    public T Reach<T>(Player player, T entity)
        where T : MapEntity
    {
        var walk = WalkOf(player);
        entity.checkInteract(walk.Pos, walk.IsWalking);
        game.Afterwards(() => Refresh(player));
        return entity;
    }

    public EnterMapResult enter(Player player, string? sharedConfigId, string? lang, string? langId)
    {
        game.Get<Battlefront>().RequireAtPeace(player);
        player.MoveTo(EnterStatus.IN_WUVO_MAP);
        walks.Remove(player);

        var stars = game
            .Players.All.Where(other => other != player)
            .Select(other => other.Record.City)
            .OrderByDescending(city => city.getCombatRating().getRating())
            .Take(StarCount)
            .Select(city => city.getUserInfo());
        return new EnterMapResult(
            game.ConfigBytesFor(sharedConfigId),
            game.Get<LanguageFiles>().FileFor(lang, langId),
            player.Unconfirmed,
            [.. stars]
        );
    }

    /// <param name="time">Not used: the client's clock is no witness of its speed.</param>
    public void update(Player player, double lat, double lon, long time)
    {
        // A fix can still be on its way when a fight has begun.
        var pos = new LatLon(lat, lon);
        if (player.Status != EnterStatus.IN_WUVO_MAP || !pos.isSupported())
            return;

        walks.TryAdd(player, new Walk(pos, game.Now, Rules.WalkingSpeedLimit));
        walks[player].Pos = pos;
        Refresh(player);
    }

    private void Refresh(Player player)
    {
        if (!walks.TryGetValue(player, out var walk))
            return;

        walk.JudgePace(game.Now);
        var entities = Sites.Around(walk.Pos, game.Config.mapRanges.Values.Max(), game.Now).ToList();
        Surveying?.Invoke(player, walk.Pos, entities);
        if (walk.Show(entities, game.Now) is { } news)
            player.Push(news);
    }
}
