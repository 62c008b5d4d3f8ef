/*
 * Builds the menu's fixed frame: a plate with the name and level tag above an empty row.
 * UpdateState later fills the labels and puts the buttons in that row, and UpdateHeader picks
 * between the two tag sprites prepared here.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Menu;

public sealed partial class BuildingMenu
{
    [Asset("UI/City/BuildingMenu/BuildingMenu")]
    private Widget Layout()
    {
        (levelSprite, maxLevelSprite) = (Skin.Tag(Tone.Blue), Skin.Tag(Tone.Gold));
        return Column(
                Plate(
                        Heading(out nameLabel).OneLine().Outlined(),
                        Tag(Tone.Blue, Number(out levelLabel, "building.menu.level")).Out(out levelBoxImage)
                    )
                    .On(Skin.SolidPlate)
                    .Padded(Gap.Large, Gap.Small),
                Row(out buttonContainer)
            )
            .Named(nameof(BuildingMenu))
            .Spaced(Gap.Wide)
            .Centered()
            .At(Anchor.Bottom, Gap.Large)
            .With(new SlideIn())
            .With(new GivesWayToDrawer());
    }
}
