using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Army.ArmyPieces;

namespace Tarv.Client.Windows.Army.Managing;

public sealed partial class ManageArmyTab
{
    public const string Path = "UI/City/Army/ManageArmyTab";

    [Asset(Path)]
    private Widget Layout() =>
        Column(
                Split(
                    Units(out armyInfoHeader, out armyInfoList, Icon.Army, "ArmyWindow.armyTab.troopsInCamps")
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
                    Units(out scrollInfoHeader, out scrollInfoList, Icon.Scroll, "ArmyWindow.armyTab.scrolls"),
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

    private Widget Units(out ArmyInfoHeader header, out ManageArmyScrollList list, Icon icon, string key)
    {
        list = new ManageArmyScrollList { armyTab = this };
        return Shelf(
            ArmyInfoHeader.Layout(out header, ShelfTitle(icon, key)),
            Strip(HorizontalList(list, TileWidth), out list.emptyNote, key + ".empty")
        );
    }
}
