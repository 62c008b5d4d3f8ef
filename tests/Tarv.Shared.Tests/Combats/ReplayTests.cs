/*
 * Checks that a battle is repeatable: its recorded commands, played again from the same data, must
 * lead to the same state hash. Fight makes a whole random attack from a seed and Raid a short
 * fixed one, and both return a RecordedAttack that can be turned into a replay. Replays are run by
 * ReplayTool, in this process or another, or stepped through with CombatPlayback.
 */
using System.Diagnostics;
using Tarv.Battles;
using static Tarv.Battles.Declarations;

namespace Tarv.Shared.Tests.Combats;

public sealed class ReplayTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 24)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_random_battle_ends_and_its_stored_log_replays_to_the_same_hashes(int seed)
    {
        var attack = Fight(seed);

        Assert.True(attack.Combat.getStatus().isCompleted());
        // The replay goes through its serialized bytes, so a field lost in storage would show up
        // here as well as a rule that is not repeatable.
        Assert.Equal([ReplayTool.Fingerprint(attack.Combat)], ReplayTool.Play(Store(attack.ToReplay())));
    }

    [Fact]
    public void Another_process_replays_to_the_same_hashes()
    {
        var attacks = Enumerable.Range(101, 4).Select(Fight).ToList();
        var folder = Directory.CreateTempSubdirectory("tarv-replays");
        try
        {
            var files = attacks.Select((_, i) => Path.Combine(folder.FullName, $"{i}.replay")).ToList();
            foreach (var (file, attack) in files.Zip(attacks))
                File.WriteAllBytes(file, Store(attack.ToReplay()));

            // The tool gets the files as arguments and prints a fingerprint line for each, in that
            // order, which the comparison below relies on.
            var start = new ProcessStartInfo("dotnet", [typeof(ReplayTool).Assembly.Location, .. files])
            {
                RedirectStandardOutput = true,
            };
            using var tool = Process.Start(start)!;
            // Reading to the end waits until the tool closes its output.
            var lines = tool
                .StandardOutput.ReadToEnd()
                .Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

            Assert.Equal(attacks.Select(attack => ReplayTool.Fingerprint(attack.Combat)), lines);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // A change that moves one of these also breaks every stored replay, and every peer that runs the older rules.
    [Theory]
    [InlineData(1, "5560128717876713655 CombatResult{stars=3} 3.0093808630393997")]
    [InlineData(2, "4484338920692192786 CombatResult{stars=3} 1")]
    [InlineData(3, "1887374029529379809 CombatResult{stars=3} 11.832775919732438")]
    public void Recorded_battles_still_end_in_their_recorded_state(int seed, string fingerprint) =>
        Assert.Equal(fingerprint, ReplayTool.Fingerprint(Fight(seed).Combat));

    [Theory]
    [InlineData(0)]
    [InlineData(700)]
    public void Commands_of_time_zero_run_before_the_first_tick_wherever_playback_starts(long startTime)
    {
        var attack = Raid();
        // Assert.Fail receives the warnings, so a command whose hash does not match fails the test
        // at once.
        var playback = new CombatPlayback(attack.ToReplay(), Assert.Fail);

        playback.skipTo(startTime);
        while (playback.combat.now() < attack.Combat.now())
            playback.tickAndApplyCommandsLeft();

        Assert.Null(Hasher.validate(playback.combat, Hasher.compute(attack.Combat, true, null)));
    }

    [Fact]
    public void Playback_goes_on_past_a_refused_command_and_a_wrong_hash()
    {
        var recorded = Raid().ToReplay();
        var (ready, spawn) = (recorded.commandLog[0], recorded.commandLog[1]);
        var warnings = new List<string>();
        // The second ready is refused, as the first has already been carried out.
        var playback = new CombatPlayback(new CombatReplay(recorded.data, [ready, ready], 0, 0), warnings.Add);

        playback.enqueue([new CombatServiceCommand(300, spawn.call, spawn.hashAfter)]);
        playback.skipTo(1000);

        // The spawn, moved to 300, still takes effect and starts the fight then. Its recorded hash
        // belongs to time zero, hence the one warning; the refused ready adds none.
        Assert.Equal((300, 1000), (playback.combat.getStatus().getStartTime(), playback.combat.now()));
        Assert.StartsWith(
            "CombatAfterHash mismatched for cmd: CombatServiceCommand{combatTime=300",
            Assert.Single(warnings)
        );
    }

    private static byte[] Store(CombatReplay replay) => GameSerializer.INSTANCE.toBytes(replay);

    /// <summary>
    /// One generator makes both the skirmish and the attack, so the seed settles the whole battle,
    /// provided the two calls keep their order.
    /// </summary>
    private static RecordedAttack Fight(int seed)
    {
        var generator = new BattleGenerator(seed);
        var attack = new RecordedAttack(generator.Skirmish());
        generator.Attack(attack);
        return attack;
    }

    /// <summary>
    /// Both commands are given before the first tick, so they are logged at time zero, ready first.
    /// Tests here rely on that time and that order.
    /// </summary>
    private static RecordedAttack Raid()
    {
        var attack = new RecordedAttack(new BattleGenerator(1).Skirmish());
        attack.Player.ready();
        attack.Player.spawnTrooper(TrooperType.FIGHTER, At(100, 100));
        attack.Wait(ticks: 20);
        return attack;
    }
}
