/*
 * Builds the widget tree of the clan header: a purple card with logo and name beside a card with
 * figures, description and buttons. The helper methods fill the panel's fields through their out
 * arguments, so this tree must stand before Init writes to those fields.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Clans;

public sealed partial class ClanHeaderPanel
{
    [Asset("UI/City/Profile/Clan/ClanHeaderPanel")]
    private Widget Layout() =>
        Split(
                Card(Picture(out logoImage, 280), Title(out nameLabel).Centered().OneLine().Outlined().Wide(480))
                    .Centered()
                    .Toned(Tone.Purple),
                Card(Figures(), Description(), Actions()).Grow(2)
            )
            .Spaced(Gap.Small);

    private static Widget Figure(Icon icon, string key, Widget value) =>
        Row(Picture(icon, 72), Column(Caption(key), value.AsHeading()).Spaced(Gap.None).OneLine()).Grow();

    /// <summary>
    /// The restriction figure is captured whole, so Init can hide its icon and caption together
    /// with the number.
    /// </summary>
    private Widget Figures() =>
        Row(
            Figure(Icon.Trophy, "ClanViewer.rating", Number(out ratingLabel)),
            Figure(Icon.Profile, "ClanViewer.members", Body(out membersLabel)),
            Figure(Icon.Lock, "ClanViewer.restriction", Number(out restrictionLabel)).Out(out restrictionPanel)
        );

    /// <summary>
    /// Text and note share one Stack and so the same place; Init shows the note when the
    /// description is blank.
    /// </summary>
    private Widget Description() =>
        Well(
                Stack(
                        Body(out descriptionLabel).Centered(),
                        Body("ClanViewer.noDescription").Inked(Ink.Muted).Centered().Out(out noDescriptionNote)
                    )
                    .Grow()
            )
            .Grow();

    /// <summary>
    /// The three buttons are built regardless of the player's rights; ShowButtons then decides
    /// which of them appear.
    /// </summary>
    private Widget Actions() =>
        Buttons(
            TextButton("ClanViewer.join", OnJoinClick, Tone.Green).With(out joinButton),
            TextButton(Icon.Edit, "ClanViewer.edit", OnEditClick).Out(out editButton),
            TextButton(Icon.LogOut, "ClanViewer.leave", OnLeaveClick, Tone.Red).Out(out leaveButton)
        );
}
