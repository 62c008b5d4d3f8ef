/*
 * Lays out a message as a card with the sender and the age above a column for the payload's view.
 * User is shared, so that other views can show a player in the same way.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat;

public sealed partial class ChatMessageRenderer
{
    /// <summary>The pieces that <see cref="UpdateUser"/> fills.</summary>
    internal static Widget User(out Label name, out Label clan, out Image league) =>
        Row(Picture(out league, 64), Column(Body(out name).Bold(), Caption(out clan)).Spaced(Gap.None).OneLine().Grow())
            .Spaced(Gap.Small);

    /// <summary>
    /// Only the header row is clickable, which leaves the payload free to handle its own clicks.
    /// The zero-sized anchor at the centre of the sender's block is where the popup menu attaches.
    /// </summary>
    [Asset("UI/City/Chat/ChatMessageRenderer")]
    private Widget Layout() =>
        Card(
                Row(
                        User(out senderNameLabel, out senderClanLabel, out leagueImage)
                            .Grow()
                            .Under(Stack(out menuAnchor).Square(0).At(Anchor.Center)),
                        Duration(out timeLabel, TimeLabel.FormatType.ShortJustNow).AsSmall().Inked(Ink.Muted).Across(1)
                    )
                    .Clickable(OnClick),
                Column(out payloadContainer)
            )
            .Spaced(Gap.Small)
            .Padded(Gap.Large, Gap.Normal);
}
