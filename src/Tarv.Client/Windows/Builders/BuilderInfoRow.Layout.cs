/*
 * Lays out the row with both the price and the progress bar, of which UpdateLook shows one, and
 * leaves the click action for UpdateState to set.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Builders;

public sealed partial class BuilderInfoRow
{
    private const float BarWidth = 240;

    [Asset("UI/City/BuilderInfo/BuilderInfoRow")]
    private Widget Layout() =>
        CardRow(
                Body(out label).OneLine().Grow(),
                Amount(out priceLabel).Out(out priceObject),
                TimeBar(out _).Wide(BarWidth).With(out timeProvided).Out(out progressbarObject)
            )
            .Clickable(out button, onClick: null);
}
