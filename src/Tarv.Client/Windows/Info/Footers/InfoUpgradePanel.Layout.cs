/*
 * Lays out the time, the price, the upgrade button and the blocked notice in one row with a
 * border. The out arguments fill the fields that InfoUpgradePanel updates. Button and notice are
 * both built here, and UpdateOffer leaves one of them active.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Footers;

public sealed partial class InfoUpgradePanel
{
    /// <summary>
    /// The research caption and slate border are starting values: UpdateBuilding replaces both,
    /// while UpdateProduction leaves them as they are.
    /// </summary>
    [Asset("UI/City/Info/UpgradePanel")]
    private Widget Layout() =>
        CardRow(
                Figure("info.time", Clocked(Body(out timeLabel))),
                Figure("info.price", Amount(out priceLabel)),
                Spacer(),
                ButtonOf(OnClick, Tone.Green, Picture(Icon.Upgrade), Heading(out upgradeCaption))
                    .Named("StartUpgrade")
                    .Wide(336)
                    .Out(out upgradeButton)
                    .Set(_ => upgradeCaption.Text = I18.Get("info.research")),
                Row(out blockedPanel, Picture(Icon.Lock), Body(out blockedLabel).Bold())
            )
            .Spaced(Gap.Wide)
            .On(Skin.Blank)
            .Under(Stack().With(border = new Image { Sprite = Skin.Border(Tone.Slate) }).Untouchable());

    private static Widget Figure(string key, Widget value) =>
        Plate(Caption(key), value.AsHeading().Bold().OneLine()).Padded(Gap.Large, 0).Tall(ButtonSize.Small);
}
