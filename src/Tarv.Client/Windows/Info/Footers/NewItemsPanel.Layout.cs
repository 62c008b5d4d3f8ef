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
                Stack(
                        HorizontalList(out infoList, TileWidth),
                        Body("NewItemPanel.empty").Inked(Ink.Muted).Centered().Out(out emptyNote)
                    )
                    .Tall(TileHeight + Gap.Normal)
            )
            .Spaced(Gap.Small);
}
