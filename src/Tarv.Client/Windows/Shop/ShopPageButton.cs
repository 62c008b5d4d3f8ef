using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Shop;

/// <summary>A tile of the shop's front page, with a sample of the wares on the page to which it leads.</summary>
public sealed class ShopPageButton : Component
{
    private Label label;

    public required ShopWindow shop { get; init; }
    public required ShopPage page { get; init; }

    public Widget Layout(Tone tone, Widget[] wares) =>
        Column(Stack(Rays(0.3f), Split(wares).Spaced(Gap.None)).Grow(), Title(out label).Centered().Outlined())
            .Spaced(Gap.None)
            .On(Skin.Tile(tone))
            .Padded(Gap.Large, Gap.Normal)
            .Clickable(() => shop.OpenPage(page, null, false))
            .With(this);

    protected override void OnCreate() => label.Text = I18.ShopPage(page);
}
