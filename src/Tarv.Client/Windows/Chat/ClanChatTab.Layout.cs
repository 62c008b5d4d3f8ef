/*
 * Lays out the clan tab: the online caption, the message list, two notices and a row of buttons.
 * The out parameters fill the fields that UpdateState switches on and off, so the layout has to be
 * built before any state is applied.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Chat;

public sealed partial class ClanChatTab
{
    private const float NoticePictureSize = 360;

    internal Widget Layout(ChatPanel panel)
    {
        // Manager reads through this field, so it must be set before the tab is activated.
        chatPanel = panel;
        return Column(
                Caption(out onlineLabel).Inked(Ink.Good).Centered(),
                messageList.Layout(panel, isClan: true),
                Notice(out notInClan, Picture(Icon.Clan, 240), "chat.clan.notInClan"),
                Notice(
                    out clanCitadelRuinedclanCitadelRuined,
                    Model(out clanCitadelimage).Square(NoticePictureSize),
                    "chat.clan.citadelRuined",
                    Body(out rebuildHint).Centered()
                ),
                Row(
                        out buttonsPanel,
                        RequestDonationButton.Layout(out requestDonationButton),
                        IconButton(Icon.Attack, OnCreateFakeCityClick, Tone.Orange, ButtonSize.Normal)
                            .Named("Challenge"),
                        TextButton(Icon.Edit, "chat.write", OnWriteClick).Grow()
                    )
                    .Spaced(Gap.Small)
            )
            .With(this);
    }

    /// <summary>
    /// The key is a stem: "chat.clan.notInClan" gives the heading "chat.clan.notInClan.title" and
    /// the body "chat.clan.notInClan.text", with any further widgets between them. The notice
    /// starts hidden until UpdateState shows it.
    /// </summary>
    private static Widget Notice(out SceneObject notice, Widget picture, string key, params Widget[] more) =>
        Column(
                out notice,
                [picture, Heading($"{key}.title").Centered(), .. more, Body($"{key}.text").Inked(Ink.Muted).Centered()]
            )
            .Centered()
            .Padded(Gap.Wide)
            .Grow()
            .Hidden();
}
