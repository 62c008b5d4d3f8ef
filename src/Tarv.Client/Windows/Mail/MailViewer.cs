using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Mail;

/// <summary>A list of fights, the newest first, which is fetched anew whenever it is shown.</summary>
public sealed class MailViewer : TableViewer
{
    private MailScrollList mailScrollList;
    private SceneObject noAttacksNote;
    private SceneObject noDefencesNote;

    public bool attacks { get; private set; }

    public static SceneObject Create(
        Window window,
        CityController cityController,
        ViewStackTab viewStackTab,
        bool attacks
    ) => UIAssets.mailViewer.Spawn<MailViewer>().Init(window, cityController, viewStackTab, attacks).SceneObject;

    public MailViewer Init(Window window, CityController cityController, ViewStackTab viewStackTab, bool attacks)
    {
        Init(window, cityController, viewStackTab);
        this.attacks = attacks;
        (attacks ? noAttacksNote : noDefencesNote).SetActive(true);
        return this;
    }

    public void RefreshMail() => Load(Services.user.getMailbox(attacks), ShowMail);

    public void OnRevengeClick(UUID replayId) =>
        MatcherManager.Load(() => Services.user.startRevenge(replayId), LoaderType.WARP);

    public void OnShareClick(UUID replayId)
    {
        if (AuthorizedUser.clanId is null)
        {
            Alert.ShowOk(I18.Get("ShareReplay.notInClan.title"), I18.Get("ShareReplay.notInClan.text"));
            return;
        }

        ClanPost.Prompt(
            "ShareReplayWindow.title",
            text => Services.clan.shareReplay(text, replayId),
            "ShareReplay.confirmation.announcer"
        );
    }

    public void OnReplayClick(UUID replayId) => Scenes.OpenCombatReplay(replayId);

    protected override void OnActivated() => RefreshMail();

    private int ShowMail(MailboxResult result)
    {
        mailScrollList.UpdateItems(Enumerable.Reverse(result.mails));
        return result.mails.Count;
    }

    [Asset("UI/City/Mail/MailViewer")]
    private Widget Layout() =>
        Table(
            VerticalList(mailScrollList = new() { viewer = this }, MailItemRenderer.Height),
            Stack(
                    EmptyNote(out noAttacksNote, Icon.Attack, "MailWindow.attacks.empty"),
                    EmptyNote(out noDefencesNote, Icon.Shield, "MailWindow.defences.empty")
                )
                .Hidden()
        );
}
