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
            CardRow(Picture(Icon.Antimatter, IconSize.Huge), Body(out label).Grow()).Spaced(Gap.Large),
            Buttons(PriceButton(out resourceBuyButtonLabel, "SpendAntimatterWindow.confirm", OnConfirmClick))
        );
}
