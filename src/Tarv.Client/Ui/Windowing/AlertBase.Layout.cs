using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

public abstract partial class AlertBase<TAlert>
{
    private const float NarrowestBox = 800;

    /// <param name="banner">What stands above the message.</param>
    private protected Widget LayoutWith(params Widget[] banner)
    {
        Widget frame = Frame(
            this,
            titleKey: null,
            [
                .. banner,
                Scroll(out SceneObject message).Set(it => it.MinHeight = 96),
                Buttons().Out(out footer).Hidden(),
            ]
        );
        content = message.Widget.Padded(Gap.Normal).Centered().SceneObject;
        frame = Boxed(frame, new DialogSize(Width: null)).Out(out alertWindow).Set(it => it.MinWidth = NarrowestBox);

        // Even where Escape does nothing, it must not reach the windows behind.
        return Stack(Dimmer().With(new Button { Clicked = OnOutsideClick, Style = ControlStyle.None }), frame)
            .With(this)
            .With(new BackButtonHandler())
            .Unclosable();
    }
}
