/*
 * Lays out an icon and title above a shelf of new items. The out arguments fill the fields that
 * Init and OnStart use, so the layout must be built before them.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Footers;

public sealed partial class NewItemsPanel
{
    [Asset("UI/City/Info/NewItemsPanel")]
    private Widget Layout() =>
        Column(
                Row(
                    Picture(out typeImage, IconSize.Small),
                    Body(out typeText).Bold().Inked(Ink.Link).OneLine(),
                    Divider().Grow()
                ),
                TileShelf.Of(infoList = new(), out emptyNote, "NewItemPanel.empty")
            )
            .Spaced(Gap.Small);
}
