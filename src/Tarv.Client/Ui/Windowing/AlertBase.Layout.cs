using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

public abstract partial class AlertBase<TAlert>
{
    private const float NarrowestBox = 800;
    private const float RoomyMessageHeight = 96;

    /// <param name="banner">What stands above the message.</param>
    private protected Widget LayoutWith(params Widget[] banner)
    {
        Widget text = Scroll(out SceneObject shown).Set(it => it.MinHeight = RoomyMessageHeight).Out(out message);
        Widget frame = Frame(
            this,
            titleKey: null,
            IsOnMap ? MapPieces(banner, text) : [.. banner, text, Buttons().Out(out footer).Hidden()]
        );
        content = shown.Widget.Padded(Gap.Normal).Centered().SceneObject;
        frame = Boxed(frame, new DialogSize(Width: null)).Out(out alertWindow).Set(it => it.MinWidth = NarrowestBox);

        // Even where Escape does nothing, it must not reach the windows behind.
        return Stack(Dimmer().With(new Button { Clicked = OnOutsideClick, Style = ControlStyle.None }), frame)
            .With(this)
            .With(new BackButtonHandler())
            .Unclosable();
    }

    /// <summary>On the map the box has a fixed height, which a few lines of text would leave mostly empty. The
    /// message then sits on a card of its own just above the buttons, and the room that is left goes to the banner,
    /// which stands in light like a picture; without a banner the card takes it.</summary>
    private Widget[] MapPieces(Widget[] banner, Widget text)
    {
        Widget card = Card(text.Set(it => it.Flex = banner.Length == 0 ? 1 : 0)).Padded(Gap.Normal);
        Widget buttons = Buttons().Out(out footer).Hidden();
        if (banner.Length == 0)
            return [card.Grow(), buttons];
        Widget picture = Stack(TurningRays(Ink.Link, 0.35f, degreesPerSecond: 4), Column(banner).Centered()).Grow();
        return [picture, card, buttons];
    }
}
