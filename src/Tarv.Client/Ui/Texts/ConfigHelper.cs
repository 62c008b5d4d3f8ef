/*
 * Builds a new list of config keys on each call, so a caller may change the one it gets.
 */
namespace Tarv.Client.Ui.Texts;

/// <summary>The units in the order in which their producer's levels open them.</summary>
public static class ConfigHelper
{
    /// <summary>
    /// The sort is stable: units with an equal minProducerLevel keep the order in which the config
    /// yields them.
    /// </summary>
    public static List<TrooperType> GetSortedTroopers() =>
        [
            .. SharedConfig
                .i()
                .troops.OrderBy(entry => entry.Value.production.minProducerLevel)
                .Select(entry => entry.Key),
        ];

    public static List<ScrollType> GetSortedScrolls() =>
        [
            .. SharedConfig
                .i()
                .scrolls.OrderBy(entry => entry.Value.production.minProducerLevel)
                .Select(entry => entry.Key),
        ];
}
