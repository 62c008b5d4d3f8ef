/*
 * Builds the donation window and fills the fields that UpdateState works on. The upper shelf lists
 * what the request has received, the lower one what can be given, and the buttons switch the lower
 * one between own troops and troops for sale. The back button starts hidden because buyMode starts
 * false.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Army.ArmyPieces;

namespace Tarv.Client.Windows.Donations;

public sealed partial class DonationWindow
{
    /// <summary>
    /// The lower list gets this window as it is made, since its CreateRenderer passes it on to the
    /// Init of every tile.
    /// </summary>
    [Asset("UI/City/Donation/DonationWindow")]
    private Widget Layout() =>
        Dialog(
            out window,
            "DonationWindow.title",
            DialogSize.Medium,
            Shelf(
                Row(ShelfTitle(Icon.Clan, "DonationWindow.donated"))
                    .Holding(Body(out donatedCountLabel).Bold().OneLine()),
                Strip(
                    HorizontalList(out donatedScrollList, TileWidth),
                    out nothingGivenNote,
                    "DonationWindow.donated.empty"
                )
            ),
            Shelf(
                Row(
                    Picture(Icon.Donate),
                    Heading(out donatableTitle).OneLine(),
                    Spacer(),
                    Body(out refusalNote).Inked(Ink.Bad).OneLine()
                ),
                Strip(
                        HorizontalList(donatableScrollList = new() { donationWindow = this }, TileWidth),
                        out nothingToGiveNote,
                        "DonationWindow.ownTroops.empty"
                    )
                    .Out(out donatablePanel)
            ),
            Buttons(
                TextButton(Icon.Back, "DonationWindow.back", OnBackClick).Out(out backButton).Hidden(),
                TextButton(Icon.Shop, "DonationWindow.buy", OnAntimaterDonateClick, Tone.Green)
                    .Out(out antimaterDonateButton)
            )
        );
}
