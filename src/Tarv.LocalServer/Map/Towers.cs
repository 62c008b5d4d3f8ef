/*
 * Works out who holds a tower and what that brings their city. A deed names the owner once the
 * tower has been handed over; without one, dice fixed by the tower's id choose between a bot and
 * nobody. An estate lists the towers that count for a player, and bonuses, limits and antimatter
 * are reckoned from it. A neutral tower goes to its taker at once, an owned one through a battle
 * whose Ended event leads to the same HandOver.
 */
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Standings;

namespace Tarv.LocalServer.Map;

/// <summary>The towers that players take from each other, and what holding them does for a city.</summary>
internal sealed class Towers
{
    /// <summary>Any tile marks a fight as one for a tower; which tower, its entity id tells.</summary>
    private const int ArenaTile = 0;

    private const long ReminderIntervalMs = 10 * Dhms.s;

    private readonly Game game;
    private readonly MapGate gate;
    private readonly Battlefront front;
    private readonly Table<Deed> deeds;
    private readonly Table<Estate> estates;
    private readonly List<Player> bots;

    public Towers(Game game)
    {
        this.game = game;
        gate = game.Get<MapGate>();
        front = game.Get<Battlefront>();
        deeds = game.Store.Table<Deed>("tower_deeds");
        estates = game.Store.Table<Estate>("tower_estates");
        bots = [.. game.Players.Bots];
        game.Routes.Serve<MapService>(this);
        game.Timers.Every(ReminderIntervalMs, RemindOfAntimatter);
        front.Ended += AwardToVictor;
        gate.Surveying += (_, _, entities) =>
        {
            for (var i = 0; i < entities.Count; i++)
                entities[i] = entities[i] is OwnedMapEntity tower ? WithOwner(tower) : entities[i];
        };
    }

    public void takeNeutralEntity(Player player, UUID mapEntityId, LatLon pos)
    {
        var tower = gate.Reach<OwnedMapEntity>(player, mapEntityId);
        if (OwnerOf(tower) != null)
            throw GameException.Cause.MAP_ENTITY_OWNER_CHANGED.die();
        RequireRoomFor(tower, player);
        HandOver(tower, player);
    }

    public void attackEntity(Player player, UUID mapEntityId, LatLon pos)
    {
        var tower = gate.Reach<OwnedMapEntity>(player, mapEntityId);
        // Fails both for a tower that nobody holds, which takeNeutralEntity serves, and for the
        // player's own.
        if (OwnerOf(tower) is not { } owner || owner == player)
            throw GameException.Cause.MAP_ENTITY_OWNER_CHANGED.die();
        // A player without a clan does not match here, so two clanless players can fight.
        if (player.City.getClanId() is { } clan && clan == owner.City.getClanId())
            throw GameException.Cause.CANNOT_ATTACK_CLAN_MEMBER.die();
        if (front.Running.Any(battle => battle.Data.defender.mapEntityId == tower.id))
            throw GameException.Cause.DEFENDER_UNDER_ATTACK.die();
        RequireRoomFor(tower, player);

        var defender = Muster.Defender(OnDeck(owner.PresentCity()));
        (defender.tileId, defender.mapEntityId, defender.mapEntityHallLevel) = (
            ArenaTile,
            tower.id,
            defender.getHallLevel()
        );
        front.StartAndTell(player, defender);
    }

    public City viewEntityDefender(Player player, UUID mapEntityId, LatLon pos) =>
        OwnerOf(gate.Find<OwnedMapEntity>(mapEntityId)) is { } owner
            ? OnDeck(game.Get<Profiles>().observe(player, owner.Id))
            : throw GameException.Cause.MAP_ENTITY_OWNER_CHANGED.die();

    public OwnedMapEntitiesResponse getOwnedMapEntities(Player player)
    {
        var estate = EstateOf(player);
        // A lost tower whose hold still runs is listed too, under its new owner and with the time
        // at which it stops counting.
        var towers = estate.Holds.Select(hold => new OwnedMapEntityUserData(
            WithOwner(gate.Find<OwnedMapEntity>(hold.Tower)),
            hold.Till
        ));
        return new OwnedMapEntitiesResponse([.. towers], estate.CanCollectAt, game.Now);
    }

    public void collectArenaAntimatter(Player player)
    {
        var (estate, config) = (EstateOf(player), game.Config);
        var count = PayingTowers(estate);
        if (count == 0)
            throw new AssertException("There is nothing to collect");

        // A new Estate rather than a with copy, so that IsReminded falls back to false and one
        // more reminder can go out after the delay.
        estates.Put(player.Id, new Estate(estate.Holds, game.Now + config.mapAntimatterCollectDelay));
        player.Command(city => city.addResource(Resource.ANTIMATTER, count * config.antimatterArenaReward, "towers"));
    }

    /// <summary>The asteroid's rocks and geysers do not come along to the top of a tower.</summary>
    private static City OnDeck(City copy)
    {
        // Changes the city it is given, so callers must pass one that may lose buildings. ToList
        // fixes the selection before the loop starts to remove.
        foreach (var junk in copy.getBuildings().Where(building => building.getType().isJunk()).ToList())
            copy.removeBuilding(junk);
        return copy;
    }

    /// <summary>
    /// Zero while the delay runs. After it, arenas pay up to the limit: with five held and a limit
    /// of three, three pay. A lost arena counts until its hold expires.
    /// </summary>
    private int PayingTowers(Estate estate) =>
        game.Now < estate.CanCollectAt
            ? 0
            : Math.Min(estate.CountOf(MapEntityType.ANTIMATTER_ARENA), game.Config.mapEntitiesBonusLimit);

    private void RemindOfAntimatter()
    {
        foreach (var player in game.Players.Online)
        {
            var estate = EstateOf(player);
            if (estate.IsReminded || PayingTowers(estate) == 0)
                continue;

            estates.Put(player.Id, estate with { IsReminded = true });
            player.Notify(ids => new AnnouncerNotification(
                ids,
                GameTextKey.COLLECT_ANTIMATTER,
                red: false,
                vibrate: false,
                Scene.CITY,
                Scene.WUVO
            ));
        }
    }

    private Player? OwnerOf(OwnedMapEntity tower)
    {
        if (deeds.Find(tower.id) is { } deed)
            return game.Players.Get(deed.Owner);

        // The first draw gave the tower its kind. Bots are listed weakest first, and most towers should be within reach.
        var dice = Sites.DiceFor(tower.id);
        dice.nextInt();
        // Squaring the draw leans towards the front of the list: with 100 bots, a draw of 0.5
        // gives index 25, so about half the draws land in the first quarter. The id fixes the
        // draws, but a change in the bots' number or order moves towers without a deed to other
        // holders.
        return dice.nextBoolean(gate.Rules.HeldTowerShare)
            ? bots[(int)(Math.Pow(dice.nextDouble(), 2) * bots.Count)]
            : null;
    }

    private OwnedMapEntity WithOwner(OwnedMapEntity tower) =>
        OwnerOf(tower)?.City is { } city
            ? new OwnedMapEntity(tower.id, tower.type, tower.pos, city.getWuvoUserInfo(), city.getHall().getLevel())
            : tower;

    /// <summary>
    /// Leaves the tower itself out of the count, as the player may still have a running hold on it
    /// after losing it. With a limit of three, two others of the kind pass and three do not.
    /// </summary>
    private void RequireRoomFor(OwnedMapEntity tower, Player player)
    {
        var others = EstateOf(player).Without(tower);
        if (others.CountOf(tower.type) >= game.Config.mapEntitiesLimit)
            throw GameException.Cause.MAP_ENTITY_COUNT_LIMIT.die();
    }

    private void AwardToVictor(Battle battle)
    {
        // An abandoned base's defender also carries a mapEntityId, so isWuvoArena must hold as
        // well. A battle with no result or no stars leaves the tower with its holder.
        if (battle is { Result.stars: > 0, Data.defender.mapEntityId: { } id } && battle.Data.defender.isWuvoArena())
            HandOver(gate.Find<OwnedMapEntity>(id), battle.Attacker);
    }

    private void HandOver(OwnedMapEntity tower, Player taker)
    {
        // Must come before the deed is written, or OwnerOf would already name the taker. A losing
        // bot gets neither a closing hold nor a notice.
        if (OwnerOf(tower) is { IsBot: false } loser)
        {
            SetHold(loser, tower, till: game.Now + game.Config.mapEntityBonusTimeAfterStealing);
            loser.Notify(ids => new AnnouncerNotification(
                ids,
                GameTextKey.TOWER_CAPTURED,
                red: true,
                vibrate: true,
                Scene.CITY,
                Scene.WUVO
            ));
        }
        deeds.Put(tower.id, new Deed(taker.Id));
        SetHold(taker, tower, till: Dhms.infinity);
    }

    /// <summary>
    /// Replaces a hold the player may already have on the tower, so it is listed once. The city's
    /// bonuses are then rebuilt in whole from the estate, leaving out kinds that give none.
    /// </summary>
    private void SetHold(Player player, OwnedMapEntity tower, long till)
    {
        var estate = EstateOf(player).Without(tower);
        estate.Holds.Add(new Hold(tower.id, tower.type, till));
        estates.Put(player.Id, estate);

        var bonuses = estate
            .Holds.Where(hold => hold.Kind.bonusType != null)
            .Select(hold => new TimedMapEntityBonus(hold.Kind.bonusType!, hold.Till));
        player.Command(city => city.updateMapEntityBonuses([.. bonuses]));
    }

    private Estate EstateOf(Player player)
    {
        var estate = estates.Find(player.Id) ?? new Estate([], CanCollectAt: 0);
        // Expired holds are dropped on reading, so callers see only the towers that count at this
        // moment.
        estate.Holds.RemoveAll(hold => hold.Till <= game.Now);
        return estate;
    }

    private sealed record Deed(UUID Owner);

    /// <summary>A tower that counts for a player. A lost one goes on counting for a while.</summary>
    private sealed record Hold(UUID Tower, MapEntityType Kind, long Till);

    private sealed record Estate(List<Hold> Holds, long CanCollectAt, bool IsReminded = false)
    {
        public int CountOf(MapEntityType kind) => Holds.Count(hold => hold.Kind == kind);

        /// <summary>
        /// FindAll makes a new list, so SetHold can add to it without touching the list it came
        /// from.
        /// </summary>
        public Estate Without(OwnedMapEntity tower) =>
            this with
            {
                Holds = Holds.FindAll(hold => hold.Tower != tower.id),
            };
    }
}
