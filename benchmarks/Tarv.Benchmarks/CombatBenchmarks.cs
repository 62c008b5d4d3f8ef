/*
 * Setup records one siege from a fixed seed and keeps it as a replay, so RecordSiege must run
 * before anything else here. WholeSiege and TickTimes each play that replay through a new
 * playback, the one in a single skip, the other tick by tick.
 */
using BenchmarkDotNet.Attributes;
using Tarv.Battles;

namespace Tarv.Benchmarks;

/// <summary>200 units against 80 buildings and 200 walls, for the full three minutes.</summary>
[MemoryDiagnoser]
public class CombatBenchmarks
{
    private CombatReplay siege = null!;

    [GlobalSetup]
    public void RecordSiege()
    {
        var generator = new BattleGenerator(1);
        var attack = new RecordedAttack(generator.Siege());
        generator.Attack(attack);
        // A shorter fight would make the figures look better than they are, so setup fails
        // instead.
        if (attack.Combat.now() < BattlePlan.FightMs)
            throw new InvalidOperationException($"The siege was over after only {attack.Combat.now()} ms");

        // Without its hashes, so that the simulation alone is measured.
        var recorded = attack.ToReplay();
        var commands = recorded.commandLog.ConvertAll(command => new CombatServiceCommand(
            command.combatTime,
            command.call,
            null
        ));
        siege = new CombatReplay(recorded.data, commands, recorded.startTime, recorded.duration);
    }

    /// <summary>Each tick by itself, garbage collections included.</summary>
    public IEnumerable<TimeSpan> TickTimes()
    {
        // Runs lazily: a tick is played only when the caller asks for the next time, and each
        // enumeration starts the siege over.
        var playback = new CombatPlayback(siege, Console.Error.WriteLine);
        while (playback.combat.now() < siege.duration)
            yield return WholeGame.Time(() => playback.tickAndApplyCommandsLeft());
    }

    [Benchmark]
    public Combat WholeSiege()
    {
        var playback = new CombatPlayback(siege, Console.Error.WriteLine);
        playback.skipTo(siege.duration);
        return playback.combat;
    }
}
