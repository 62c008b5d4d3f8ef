using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Mail;

/// <summary>A list of fights, the newest first, which is fetched anew whenever it is shown.</summary>
public sealed class MailViewer : ActivatableBehaviour
{
    private MailScrollList mailScrollList;
    private WheelLoader loader;
    private SceneObject noAttacksNote;
    private SceneObject noDefencesNote;
    private ViewStackTab viewStackTab;

    public Window window { get; private set; } = null!;
    public CityController cityController { get; private set; } = null!;
    public bool attacks { get; private set; }

    public static SceneObject Create(
        Window window,
        CityController cityController,
        ViewStackTab viewStackTab,
        bool attacks
    ) => UIAssets.mailViewer.Spawn<MailViewer>().Init(window, cityController, viewStackTab, attacks).SceneObject;

    public MailViewer Init(Window window, CityController cityController, ViewStackTab viewStackTab, bool attacks)
    {
        (this.window, this.cityController) = (window, cityController);
        (this.viewStackTab, this.attacks) = (viewStackTab, attacks);
        return this;
    }

    public void RefreshMail()
    {
        loader.StartLoad(this);
        Services.user.getMailbox(attacks).handle(this, ShowMail, OnError);
    }

    public void OnMemberItemClick(SceneObject menuAnchor, UUID memberUserId, UUID? clanId)
    {
        if (memberUserId == AuthorizedUser.userId || memberUserId == UserInfo.FAKER_UUID)
            return;

        PopupMenu
            .ShowLeft(menuAnchor)
            .WithViewProfileOption(() => viewStackTab.Show(UserProfilePanel.Create(memberUserId)))
            .WithViewClanOption(
                clanId,
                () => viewStackTab.Show(ClanViewer.Create(window, cityController, viewStackTab, clanId!))
            )
            .WithObserverOption(memberUserId);
    }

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

    private void ShowMail(MailboxResult result)
    {
        loader.FinishLoad(this);
        mailScrollList.UpdateItems(Enumerable.Reverse(result.mails));
        (attacks ? noAttacksNote : noDefencesNote).SetActive(result.mails is []);
    }

    private bool OnError(ServiceError error)
    {
        loader.FinishLoad(this);
        return false;
    }

    [Asset("UI/City/Mail/MailViewer")]
    private Widget Layout() =>
        Loading(
            out loader,
            Stack(
                    VerticalList(mailScrollList = new() { viewer = this }, MailItemRenderer.Height),
                    EmptyNote(out noAttacksNote, Icon.Attack, "MailWindow.attacks.empty"),
                    EmptyNote(out noDefencesNote, Icon.Shield, "MailWindow.defences.empty")
                )
                .Grow()
        );
}
