/*
 * Builds the widgets of the shop window: a view stack that holds the front page and one horizontal
 * list, a row of three bank bars, and a back button. The out parameters fill the fields that the
 * rest of the class reads and updates, so the layout has to be built before Init runs. The one
 * list serves all six pages, since OpenPage replaces its items. Each door on the front page calls
 * OpenPage with its own page.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Shop;

public sealed partial class ShopWindow
{
    /// <summary>
    /// The level at which the front page's doors show their buildings, whatever the city has.
    /// </summary>
    private const int ShowroomLevel = 5;

    /// <summary>Five offers fit, which is all of the resources or of the army; the edge of a sixth shows that there is more.</summary>
    private const float OfferWidth = 344;

    [Asset("UI/City/Shop/ShopWindow")]
    private Widget Layout() =>
        FullScreen(
                out window,
                null,
                Pages(
                    out viewStack,
                    FrontPage().Out(out mainChild),
                    HorizontalList(out scroll, OfferWidth).Out(out pageChild)
                ),
                Row(
                        BankBar(out titanBank, Resource.TITAN),
                        BankBar(out heliumBank, Resource.HELIUM),
                        BankBar(out antimatterBank, Resource.ANTIMATTER)
                    )
                    .Spaced(Gap.Wide)
                    .Centered()
            )
            .Leading(BackButton(OnBackButtonClick).Out(out backButton));

    /// <summary>
    /// Four doors carry a counter. The product one follows city updates, and the three building
    /// ones are counted whenever the front page is shown. Treasure and shield have none.
    /// </summary>
    private Widget FrontPage() =>
        Column(
                Split(
                    Door(ShopPage.TREASURE, Tone.Gold, Goods("titan100"), Goods("helium100")),
                    Door(ShopPage.PRODUCT, Tone.Purple, Goods("freeModule1"), Goods("module10"))
                        .Badged(out productCounter),
                    Door(ShopPage.SHIELD, Tone.Cyan, Goods("shield1"), Goods("shield7"))
                ),
                Split(
                    Door(ShopPage.RESOURCE, Tone.Blue, Building(BType.TITAN_MINE), Building(BType.HELIUM_STORAGE))
                        .Badged(out resourceCounter),
                    Door(ShopPage.ARMY, Tone.Green, Building(BType.BARRACKS), Building(BType.LABORATORY))
                        .Badged(out armyCounter),
                    Door(ShopPage.DEFENCE, Tone.Red, Building(BType.ROCKET_LAUNCHER), Building(BType.TESLA_TOWER))
                        .Badged(out defenceCounter)
                )
            )
            .Spaced(Gap.Large);

    private Widget Door(ShopPage page, Tone tone, params Widget[] wares) =>
        new ShopPageButton { shop = this, page = page }.Layout(tone, wares);

    private static Widget Goods(string id) => Picture(UIAssets.GetShopItemIcon(id)).Sized(null, null);

    /// <summary>
    /// The image comes back without a building. The component attached to it sets the building on
    /// start, and animation is switched off before that.
    /// </summary>
    private static Widget Building(BType type)
    {
        Widget model = Model(out TemplateRenderImage image, TemplateRenderImageContext.Shop);
        image.playAnimation = false;
        return model.With(new ShowroomBuilding { Image = image, Type = type });
    }

    /// <summary>Spawns its model on start, since one made inside a builder would not be awake to pose.</summary>
    private sealed class ShowroomBuilding : Component
    {
        public required TemplateRenderImage Image { get; init; }
        public required BType Type { get; init; }

        protected override void OnStart() => Image.SetBuilding(Type, ShowroomLevel);
    }
}
