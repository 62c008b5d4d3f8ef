using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Shop;

/// <summary>The frame that every offer has: one large button under a name.</summary>
public sealed class ShopLotPanel : Component
{
    public Label nameLebel;

    public Widget Layout(Tone tone, Widget body, Widget price, Action onClick) =>
        Lot(tone, Heading(out nameLebel), body, price).Sized(null, null).Clickable(onClick).With(this);
}
