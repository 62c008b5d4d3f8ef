/*
 * Shows one of two views at a time: a front given by the caller, or a plate with the offer's
 * description. The info button on the front selects the plate, while the rotate button or a click
 * anywhere on the plate selects the front again. Layout fills the fields that Change and the click
 * handlers use, so it has to come first.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Shop;

/// <summary>The body of an offer, which turns over to show its description.</summary>
public sealed class ShopLotDescriptive : Component
{
    private ViewStack viewStack;
    private SceneObject mainView;
    private SceneObject infoView;
    private Label descriptionText;

    public static Widget Layout(out ShopLotDescriptive descriptive, params Widget[] front) =>
        (descriptive = new ShopLotDescriptive()).Layout(front);

    /// <summary>
    /// Turns back to the front as well, so that a new description does not start out open.
    /// </summary>
    public void Change(string description) => (viewStack.selected, descriptionText.Text) = (mainView, description);

    private void OnOpenInfoClick() => viewStack.selected = infoView;

    private void OnCloseInfoClick() => viewStack.selected = mainView;

    private Widget Layout(Widget[] front) =>
        Pages(
                out viewStack,
                Column(out mainView, front)
                    .Spaced(Gap.Small)
                    .Under(IconButton(Icon.Info, OnOpenInfoClick, Tone.Slate).At(Anchor.TopRight)),
                Plate(Body(out descriptionText).Centered().Grow())
                    .Under(IconButton(Icon.Rotate, OnCloseInfoClick, Tone.Slate).At(Anchor.TopRight))
                    .Clickable(OnCloseInfoClick)
                    .Out(out infoView)
            )
            .With(this);
}
