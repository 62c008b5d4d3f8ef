/*
 * Builds the widget tree of one unlock tile and hands its parts out to the fields that UpdateState
 * fills. Production and building parts share the tile, and UpdateState shows whichever the data
 * has. The whole tile takes clicks, but OnInfoButtonClick acts only on a production type.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Footers;

public sealed partial class NewItemsPanelItemRenderer
{
    [Asset("UI/City/Info/NewItemsPanelItemRenderer")]
    private Widget Layout() =>
        Tile(
                Tone.Blue,
                Picture(out productionImage),
                Column(
                        out buildingPanel,
                        Body(out buildingNameLabel).AsSmall().Bold().Centered().Outlined().Tall(64),
                        Model(out buildingImage, TemplateRenderImageContext.NewBuilding).Grow(),
                        TileFoot(Body(out newCountLabel))
                    )
                    .Spaced(Gap.None),
                TileFoot(Body(out productionNameLabel)).Out(out productionFoot),
                Picture(Icon.Info).At(Anchor.TopRight).Out(out infoButton)
            )
            .Clickable(OnInfoButtonClick);
}
