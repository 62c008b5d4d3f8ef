/*
 * Builds the tab as two split rows of shelves, troops beside heroes and scrolls beside clan
 * troops, with a footer of buttons below. Units makes the three shelves that hold a
 * ManageArmyScrollList, and Layout hands the widgets out into the fields that the rest of the
 * class fills. Those fields therefore have to be set before Initialize or UpdateState uses them.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Army.ArmyPieces;

namespace Tarv.Client.Windows.Army.Managing;

public sealed partial class ManageArmyTab
{
    public const string Path = "UI/City/Army/ManageArmyTab";

    /// <summary>
    /// Both footers are built here, and the edit footer starts hidden because Dismissal is null at
    /// first; UpdateState then shows one or the other. Heroes get a plain row instead of a
    /// ManageArmyScrollList, so UpdateHeroes fills that row and switches its note itself.
    /// </summary>
    [Asset(Path)]
    private Widget Layout() =>
        Column(
                Split(
                    Units(
                            out armyInfoHeader,
                            out armyInfoList,
                            Icon.Army,
                            "ArmyWindow.armyTab.troopsInCamps",
                            "ArmyWindow.armyTab.troopsTime"
                        )
                        .Grow(2.4f),
                    Shelf(
                        Row(ShelfTitle(Icon.Hero, "ArmyWindow.armyTab.heroes")),
                        Strip(
                            Row(out heroInfoList).Tall(TileHeight).AlongTop(),
                            out noHeroNote,
                            "ArmyWindow.armyTab.heroes.empty"
                        )
                    )
                ),
                Split(
                    Units(
                        out scrollInfoHeader,
                        out scrollInfoList,
                        Icon.Scroll,
                        "ArmyWindow.armyTab.scrolls",
                        "ArmyWindow.armyTab.scrollsTime"
                    ),
                    Units(out clanArmyHeader, out clanArmyInfoList, Icon.Clan, "ArmyWindow.armyTab.clanTroops")
                ),
                Buttons(
                        TextButton(Icon.Edit, "ArmyWindow.armyTab.edit", OnEditClick).With(out editButton),
                        RequestDonationButton.Layout(out requestDonationButton)
                    )
                    .Out(out standardFooter),
                Buttons(
                        TextButton("cancel", OnEditingCancel, Tone.Slate),
                        TextButton(out editFooterApplyButton, "ArmyWindow.armyTab.apply", OnEditingApply, Tone.Red)
                    )
                    .Out(out editFooter)
                    .Hidden()
            )
            .Spaced(Gap.Large);

    /// <param name="timeKey">Says what the time in the header is the time of; the clan's troops have none.</param>
    private Widget Units(
        out ArmyInfoHeader header,
        out ManageArmyScrollList list,
        Icon icon,
        string key,
        string? timeKey = null
    )
    {
        // The list needs the tab before it creates tiles, and takes its note from the Strip below.
        // The note's text key is the title's key with a suffix, as in
        // ArmyWindow.armyTab.scrolls.empty.
        list = new ManageArmyScrollList { armyTab = this };
        return Shelf(
            ArmyInfoHeader.Layout(out header, timeKey, ShelfTitle(icon, key)),
            Strip(HorizontalList(list, TileWidth), out list.emptyNote, key + ".empty")
        );
    }
}
