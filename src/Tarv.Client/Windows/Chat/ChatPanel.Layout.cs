/*
 * Builds the chat drawer: a padded panel of fixed width with a global and a clan tab, and beside
 * it the handle that hides it. Building it fills tabNavigator, which Init needs to select the clan
 * tab, and hands this panel to both tabs. The handle and the back button both end in OnHideClick.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat;

public sealed partial class ChatPanel
{
    private const float DrawerWidth = 800;

    [Asset("UI/City/Chat/ChatPanel")]
    private Widget Layout() =>
        Row(
                Panel(
                        Tabs(
                            out tabNavigator,
                            Tab(TabButton("chat.global", Icon.Globe), globalChatTab.Layout(this)),
                            Tab(TabButton("chat.clan", Icon.Clan), clanChatTab.Layout(this))
                        )
                    )
                    .Padded(Gap.Large)
                    .Wide(DrawerWidth),
                OpenChatButton.Handle(Icon.ArrowLeft, OnHideClick).Named("HideChat").Across()
            )
            .Spaced(Gap.Small)
            .Stretched()
            .Padded(Gap.Small)
            .Stretch(Anchor.BottomLeft, Anchor.TopLeft)
            .With(new SlideIn())
            .With(new SideDrawer())
            .With(out BackButtonHandler back)
            .Set(_ => back.onBack += OnHideClick);
}
