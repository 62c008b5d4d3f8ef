/*
 * Lays out the clan form: a logo card beside the details, with the confirming button beneath. One
 * tree serves both founding and editing; OnStart fills the captured widgets and switches the parts
 * that differ.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Clans;

public sealed partial class ClanSettingsPanel
{
    [Asset("UI/City/Profile/Clan/ClanSettingsPanel")]
    private Widget Layout() => Column(Split(Badge(), Details().Grow(2)), Buttons(Confirm())).Spaced(Gap.Large);

    /// <summary>
    /// The picture gets no sprite here; UpdateLogo sets it at the start and after each arrow click.
    /// </summary>
    private Widget Badge() =>
        Card(
                Heading("ClanSettings.logo"),
                Picture(out clanIcon, 320),
                Buttons(
                    IconButton(Icon.ArrowLeft, OnLeftClick, size: ButtonSize.Normal).Named("PreviousLogo"),
                    IconButton(Icon.ArrowRight, OnRightClick, size: ButtonSize.Normal).Named("NextLogo")
                )
            )
            .Spaced(Gap.Large)
            .Centered()
            .Toned(Tone.Purple);

    /// <summary>
    /// The caption under the name is handed to FieldGuard by GuardName. The stepper has no range
    /// until OnStart initialises it.
    /// </summary>
    private Widget Details() =>
        Card(
                Section(
                    "ClanSettings.name",
                    Column(Field(out clanName, "ClanSettings.name.hint").Named("ClanName"), Caption(out clanNameHint))
                        .Spaced(Gap.Small)
                ),
                Section(
                    "ClanSettings.description",
                    Field(out clanDescription, "ClanSettings.description.hint", lines: 5).Named("ClanDescription")
                ),
                Spacer(),
                Entry(Icon.Trophy, "ClanViewer.restriction", Stepper(out combatRatingRestrictionPicker))
            )
            .Spaced(Gap.Large);

    /// <summary>
    /// One button carries both labels, and OnStart shows the one that fits: the priced row for
    /// founding, or the plain heading for saving.
    /// </summary>
    private Widget Confirm() =>
        ButtonOf(
                OnButtonClick,
                Tone.Green,
                Row(out createButtonLabel, Heading("ClanSettings.create"), Amount(out priceLabel).AsHeading()),
                Heading("ClanSettings.save").Out(out editButtonLabel)
            )
            .Wide(480);
}
