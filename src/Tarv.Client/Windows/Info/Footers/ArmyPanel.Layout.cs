/*
 * Lays out the army panel as a column: a header with icon and title, a shelf of unit tiles, and a
 * footer with the cancel and apply buttons. The out arguments fill the fields that ArmyPanel works
 * with, so the layout has to be built before Init.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Footers;

public sealed partial class ArmyPanel
{
    /// <summary>
    /// The footer stack starts with the buttons alone, and Init later adds the description to the
    /// same stack.
    /// </summary>
    [Asset("UI/City/Info/ArmyPanel")]
    private Widget Layout() =>
        Column(
                ArmyInfoHeader.Layout(
                    out infoHeader,
                    Picture(out typeImage, IconSize.Small),
                    Body(out typeText).Bold().Inked(Ink.Link).OneLine()
                ),
                TileShelf.Of(infoList = new(this), out emptyNote, "ArmyPanel.empty"),
                Stack(
                        Buttons(
                                TextButton("cancel", OnEditingCancel, Tone.Slate),
                                TextButton("ArmyPanel.apply", OnEditingApply, Tone.Red)
                            )
                            .Out(out editFooter)
                    )
                    .Out(out footerPlace)
            )
            .Spaced(Gap.Small);
}
