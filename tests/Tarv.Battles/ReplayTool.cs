namespace Tarv.Battles;

/// <summary>Plays stored replays to their end, so that a test can see what a process of its own makes of them.</summary>
public static class ReplayTool
{
    /// <summary>One line for each hash that differed on the way, then the hash of the completed combat and its result.</summary>
    public static List<string> Play(byte[] storedReplay)
    {
        var replay = GameSerializer.INSTANCE.deserialize<CombatReplay>(storedReplay, true, false);
        var lines = new List<string>();
        var playback = new CombatPlayback(replay, lines.Add);
        playback.skipTo(replay.duration);
        lines.Add(Fingerprint(playback.combat));
        return lines;
    }

    /// <summary>The state hash keeps only the whole part of a fraction, so the result's fractions are spelled out.</summary>
    public static string Fingerprint(Combat combat)
    {
        var result = combat.getStatus().getResult()!;
        var fractions = result.buildingIdToHpFraction.Values.Sum() + result.destroyedFraction;
        return FormattableString.Invariant($"{Hasher.compute(combat, false, null).stateHash} {result} {fractions:R}");
    }

    /// <summary>Prints what stored replays come to, or, given "record" and a path, records the pinned battles there.</summary>
    private static void Main(string[] files)
    {
        if (files is ["record", var path])
        {
            PinnedBattles.Record(path);
            return;
        }
        foreach (var line in files.SelectMany(file => Play(File.ReadAllBytes(file))))
            Console.WriteLine(line);
    }
}
