/*
 * Keeps the nine fragment views of a map and gives each its share of a quest. An owner places the
 * Layout and then calls Show whenever the quest changes; a fragment's number is its index in the
 * array and in the grid.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Treasure;

/// <summary>The fragments of the treasure map in their places, row by row from the north-west.</summary>
public sealed class TreasureMapSheet
{
    public const int QUEST_MAP_FRAGMENTS_COUNT = Columns * Columns;
    public const float FragmentSide = 248;
    /// <summary>
    /// Three fragments and the two seams between them: 3 * 248 + 2 * 4 = 752.
    /// </summary>
    public const float Side = Columns * FragmentSide + (Columns - 1) * Seam;

    private const int Columns = 3;
    private const float Seam = 4;

    private readonly TreasureMapFragment[] fragments =
    [
        .. Enumerable.Range(0, QUEST_MAP_FRAGMENTS_COUNT).Select(_ => new TreasureMapFragment()),
    ];

    /// <summary>
    /// Throws for a number outside 0 to 8; IsFragment tests for that.
    /// </summary>
    public TreasureMapFragment this[int number] => fragments[number];

    public static bool IsFragment(int number) => number is >= 0 and < QUEST_MAP_FRAGMENTS_COUNT;

    /// <param name="withSearch">Whether to mark where the player stands and has scanned in vain.</param>
    public void Show(WeeklyQuestInfo quest, bool withSearch)
    {
        // Sets all fragments on each call, so marks from an earlier state go away. The scanned
        // marks also go once the treasure is found.
        foreach (var (number, fragment) in fragments.Index())
            fragment.Init(
                quest.openFragments.TryGetValue(number, out var picture) ? picture : null,
                scanned: withSearch && quest.correct < 0 && quest.digFragments.Contains(number),
                userOnFragment: withSearch && number == quest.currentFragment,
                hasTreasure: number == quest.correct
            );
    }

    public Widget Layout() =>
        Grid(Columns, [.. fragments.Select(fragment => fragment.Layout(FragmentSide))]).Spaced(Seam).Square(Side);
}
