using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Battles;

/// <summary>The numbers from which fights are made. Times are milliseconds, and ranges milli-cells.</summary>
internal sealed class BattleRules
{
    public required long TickLength { get; init; }
    public required long ReadyTimeout { get; init; }
    public required long StartTimeout { get; init; }
    public required long FinishTimeout { get; init; }
    public required long ClanUnitSpawnInterval { get; init; }
    public required int GeneralAggressiveRange { get; init; }
    public required int SpecialAggressiveRange { get; init; }
    public required int HealerTargetSelectRange { get; init; }
    public required int OrdinalWallExtraCost { get; init; }
    public required int SelectedWallExtraCost { get; init; }
    public required double LeagueBonusMaxDestroyedFraction { get; init; }
    public required LootShares Loot { get; init; }
    public required LinkedHashMap<int, float> ScannerWeights { get; init; }
    public required Interpolator<int, CombatRatingWinLose> RatingByDefendersLead { get; init; }
    public required HeroExpConfig HeroExp { get; init; }
    public required List<int> OpponentHallOffsets { get; init; }
    public required int BeginnerRating { get; init; }
    public required int LowestRivalHall { get; init; }
    public required long RaidAfter { get; init; }
    public required int MailboxSize { get; init; }

    public static BattleRules Load() =>
        ContentFolder.ReadServerTable<BattleRules>("combat.yaml", (rules, node) => rules.Check(node));

    public CombatData Compose(
        UUID id,
        CombatDataAttacker attacker,
        CombatDataDefender defender,
        long time,
        bool isRevenge
    )
    {
        var config = SharedConfig.i();
        var (league, nextLeague) = (config.getLeague(attacker.league), config.getLeague(attacker.league + 1));
        var data = new CombatData(
            id,
            time,
            TickLength,
            ReadyTimeout,
            StartTimeout,
            FinishTimeout,
            attacker,
            defender,
            ClanUnitSpawnInterval,
            LeagueBonusMaxDestroyedFraction,
            league.titanBonusLoot,
            league.heliumBonusLoot,
            league.maxCombatRating,
            nextLeague.titanBonusLoot,
            nextLeague.heliumBonusLoot,
            HeroExp,
            // Only a fight that can be lost for something may win scanners; a mission could be replayed for them.
            defender.isPvP()
                ? WeightMap.from(ScannerWeights)
                : WeightMap.single(0),
            OrdinalWallExtraCost,
            SelectedWallExtraCost,
            HealerTargetSelectRange,
            AtStake(attacker, defender),
            isRevenge,
            defender.buildings.Max(building => building.obstacleSize)
        );
        // The hash sees which objects are shared, so the record must be just what a client reads.
        return GameSerializer.INSTANCE.deepCopy(data);
    }

    /// <summary>
    /// A rating stops at 0, so a defeat puts no more at stake than the attacker has: the attack's screen shows this
    /// figure before the fight, and the result and the battle log show what the defeat took.
    /// </summary>
    private CombatRatingWinLose AtStake(CombatDataAttacker attacker, CombatDataDefender defender)
    {
        var table = M.interpolatePiecewiseConstant(
            RatingByDefendersLead,
            defender.combatRating - attacker.combatRating
        );
        return new CombatRatingWinLose
        {
            forWin = table.forWin,
            forLose = Math.Max(table.forLose, -attacker.combatRating),
        };
    }

    private void Check(ContentNode node)
    {
        node.At("tickLength").Require(TickLength > 0, "must be positive");
        node.At("loot").Require(Loot is { Stored: >= 0 and <= 1, Mined: >= 0 and <= 1 }, "needs shares from 0 to 1");
        node.At("opponentHallOffsets").Require(OpponentHallOffsets.Count > 0, "must not be empty");
        node.At("mailboxSize").Require(MailboxSize > 0, "must be positive");
        node.At("lowestRivalHall")
            .Require(SharedConfig.i().getBuilding(BType.HALL).levels.ContainsKey(LowestRivalHall), "is no hall level");
    }
}

/// <summary>How much of what a city holds is at stake.</summary>
internal sealed class LootShares
{
    public required double Stored { get; init; }
    public required double Mined { get; init; }
}
