/*
 * Builds the profile window as a dialog with four tabs: the player, the clan, the search for a
 * clan and the founding of one. The out parameters give ProfileWindow the buttons and labels that
 * OnStart hides or renames, and the tab contents that OpenClanPage and UpdateTitle compare or
 * select. The clan and search tabs each have their own stack of pages, with a back button for each
 * in the dialog's title area.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Profile;

public sealed partial class ProfileWindow
{
    [Asset("UI/City/Profile/ProfileWindow")]
    private Widget Layout()
    {
        // These two are made ahead of the tree because each is used three times: DrillDown fills
        // its viewStackTab, its page receives the object, and a back button needs the same stack.
        var clan = new ClanProfileTab { window = this };
        var search = new FindClanPanelParameters { window = this };
        // The order matters: C# runs the whole Dialog call before it evaluates the arguments of
        // Leading, so both viewStackTab fields are filled when the back buttons read them. Buttons
        // made before the dialog would get null.
        return Dialog(
                out window,
                "ProfileWindow.title",
                TableDialog,
                Tabs(
                    out tabNavigator,
                    Tab(
                        TabButton("ProfileWindow.myprofile", Icon.Profile).Out(out userProfileTabLabel),
                        Stack().With(new UserProfileTab { window = this }).Out(out userProfileTab)
                    ),
                    Tab(
                        TabButton("ProfileWindow.myclan", Icon.Clan)
                            .Out(out clanProfileTabButton)
                            .Out(out clanProfileTabLabel),
                        DrillDown(out clan.viewStackTab, Stack().With(clan)).Out(out clanProfileTab)
                    ),
                    Tab(
                        TabButton("ProfileWindow.findclan", Icon.Search)
                            .Out(out findClanTabButton)
                            .Out(out findClanTabLabel),
                        DrillDown(
                                out search.viewStackTab,
                                Stack()
                                    .With(
                                        new AssetTemplateRef { template = UIAssets.findClanPanel, parameter = search }
                                    )
                            )
                            .Out(out findClanTab)
                    ),
                    Tab(
                        TabButton("ProfileWindow.createclan", Icon.Plus).Out(out createClanTabButton),
                        Stack().With(new CreateClanTab { window = this })
                    )
                )
            )
            .Leading(BackButton(clan.viewStackTab), BackButton(search.viewStackTab));
    }
}
