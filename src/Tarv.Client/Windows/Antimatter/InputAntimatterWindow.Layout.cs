/*
 * Lays out a small dialog with a picture, an explanation and one shop button. The button calls
 * OnOpenShopClick, which closes the window captured here and then runs the action given to Show.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Antimatter;

public sealed partial class InputAntimatterWindow
{
    [Asset("UI/City/InputAntimatterWindow")]
    private Widget Layout() =>
        Dialog(
            out window,
            "InputAntimatterWindow.title",
            DialogSize.Small,
            CardRow(
                    Picture(UIAssets.GetShopItemIcon("antimatter2500"), IconSize.Huge),
                    Body("InputAntimatterWindow.content").Grow()
                )
                .Spaced(Gap.Large),
            Buttons(TextButton(Icon.Shop, "InputAntimatterWindow.openShop", OnOpenShopClick, Tone.Green))
        );
}
