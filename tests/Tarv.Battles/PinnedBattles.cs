using System.Globalization;

namespace Tarv.Battles;

/// <summary>
/// Battles whose whole course is kept in a file: the state hash at every sync, which comes each ten seconds of combat,
/// and the outcome. Between them they bring every trooper, mind, hero, scroll, trap and clan troop into play, so a
/// change to how any of them acts moves a hash. A change that is meant to do so records them again with
/// <see cref="RecordCommand"/>.
/// </summary>
public static class PinnedBattles
{
    public const string FileName = "PinnedBattles.txt";

    public const string RecordCommand =
        "dotnet run --project tests/Tarv.Battles -c Release -- record tests/Tarv.Shared.Tests/Combats/" + FileName;

    /// <summary>Each by the name that the file gives it.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        .. Enumerable.Range(1, 6).Select(seed => $"skirmish {seed}"),
        "siege 1",
        "breach 1",
        "breach 2",
        "open 1",
        "open 2",
    ];

    /// <summary>The line that the file holds for the battle.</summary>
    public static string Course(string name)
    {
        var attack = Fight(name);
        var syncs = attack
            .ToReplay()
            .commandLog.Where(command => command.call.method == nameof(CombatService.sync))
            .Select(command => FormattableString.Invariant($"{command.combatTime}:{command.hashAfter!.stateHash}"));
        return $"{name} | {ReplayTool.Fingerprint(attack.Combat)} | {string.Join(' ', syncs)}";
    }

    public static void Record(string path) =>
        File.WriteAllLines(path, [$"# Made by: {RecordCommand}", .. Names.Select(Course)]);

    /// <summary>The recorded lines by battle name, from a file that <see cref="Record"/> wrote.</summary>
    public static Dictionary<string, string> Read(string path) =>
        File.ReadLines(path)
            .Where(line => !line.StartsWith('#'))
            .ToDictionary(line => line[..line.IndexOf(" | ", StringComparison.Ordinal)]);

    private static RecordedAttack Fight(string name)
    {
        var (kind, seed) = (
            name[..name.IndexOf(' ')],
            int.Parse(name[(name.IndexOf(' ') + 1)..], CultureInfo.InvariantCulture)
        );
        var generator = new BattleGenerator(seed);
        var attack = new RecordedAttack(
            kind switch
            {
                "skirmish" => generator.Skirmish(),
                "siege" => generator.Siege(),
                "breach" => generator.Breach(),
                "open" => generator.OpenCity(),
                _ => throw new ArgumentException($"No battle of the kind {kind}", nameof(name)),
            }
        );
        generator.Attack(attack);
        return attack;
    }
}
