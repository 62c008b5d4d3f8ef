using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Antimatter;

public sealed partial class SpendAntimatterWindow
{
    [Asset("UI/City/SpendAntimatterWindow")]
    private Widget Layout() =>
        Dialog(
            out window,
            titleKey: null,
            DialogSize.Small,
            // On the map the box is taller than its content, and the card takes the room, so that the button stays at the bottom.
            CardRow(Picture(Icon.Antimatter, IconSize.Huge), Body(out label).Grow()).Spaced(Gap.Large).Grow(),
            Buttons(PriceButton(out resourceBuyButtonLabel, "SpendAntimatterWindow.confirm", OnConfirmClick))
        );
}
