using Tarv.Battles;

namespace Tarv.Shared.Tests.Combats;

/// <summary>
/// Every unit's mind, every effect and the clock of a battle between them decide each hash of these battles, so a
/// change to any of them shows here, though the battle may still end as it did.
/// </summary>
public sealed class PinnedBattleTests
{
    private static readonly Dictionary<string, string> Recorded = PinnedBattles.Read(
        Path.Join(AppContext.BaseDirectory, "Combats", PinnedBattles.FileName)
    );

    public static TheoryData<string> Battles => [.. PinnedBattles.Names];

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_pinned_battle_takes_its_recorded_course(string name)
    {
        Assert.True(Recorded.TryGetValue(name, out var recorded), $"{name} was never recorded. {RecordAgain}");
        string course = PinnedBattles.Course(name);
        if (course != recorded)
            Assert.Fail($"{name} went another way, first at {FirstDifference(recorded, course)}. {RecordAgain}");
    }

    [Fact]
    public void The_recording_holds_the_pinned_battles_and_no_others() =>
        Assert.Equal(PinnedBattles.Names.Order(), Recorded.Keys.Order());

    private static string RecordAgain =>
        $"Where a change of the rules is meant to change battles, record them again with: {PinnedBattles.RecordCommand}";

    /// <summary>The first sync whose hash differs, or else what the battle came to.</summary>
    private static string FirstDifference(string recorded, string course)
    {
        var (was, now) = (Parts(recorded), Parts(course));
        int at = Enumerable.Range(0, Math.Min(was.Length, now.Length)).FirstOrDefault(i => was[i] != now[i], -1);
        return at < 0
            ? $"its length: {was.Length} recorded parts, {now.Length} now"
            : $"\"{was[at]}\", which is now \"{now[at]}\"";

        static string[] Parts(string line)
        {
            string[] sections = line.Split(" | ");
            return [.. sections[2].Split(' '), sections[1]];
        }
    }
}
