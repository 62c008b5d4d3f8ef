/*
 * Shows one chat message in a row that the list reuses for others. Init must supply the manager
 * before UpdateItem, which fills the sender and the age and passes the payload to a renderer
 * chosen by its type. OnUpdate keeps the age current, and a click on the header opens a menu about
 * the sender.
 */
namespace Tarv.Client.Windows.Chat;

/// <summary>A message: who sent it and when, above a view that suits what it says.</summary>
public sealed partial class ChatMessageRenderer : ScrollItemRenderer<ChatMessage>
{
    private readonly Color selfMessageNameColor = Ink.Good;
    private readonly Color nameColor = Ink.Gold;

    private TimeLabel timeLabel;
    private Label senderNameLabel;
    private Label senderClanLabel;
    private Image leagueImage;
    private SceneObject payloadContainer;
    private SceneObject menuAnchor;
    private bool isClan;
    private ChatMessagePayloadRenderer? payloadRenderer;
    private Type? payloadType;
    private ChatMessage msg;

    public ChatManager chatManager { get; private set; } = null!;

    public ChatMessageRenderer Init(ChatManager chatManager, bool isClan)
    {
        (this.chatManager, this.isClan) = (chatManager, isClan);
        return this;
    }

    public override void UpdateItem(ChatMessage msg)
    {
        // An update can still reach a row that has been destroyed, and its views must not be
        // touched then.
        if (IsDestroyed)
            return;

        this.msg = msg;
        UpdateAge();
        UpdateUser(senderNameLabel, senderClanLabel, leagueImage, msg.sender, isClan);
        RendererFor(msg.payload.GetType()).UpdateMessage(this, msg, msg.payload);
    }

    public void UpdateUser(
        Label nameLabel,
        Label senderClanLabel,
        Image leagueImage,
        ChatUserInfo user,
        bool showClanRole
    )
    {
        nameLabel.Text = user.user.nickname;
        nameLabel.Color = user.IsPlayer ? selfMessageNameColor : nameColor;
        // A sender without a clan gets the text for none; otherwise the clan chat shows the role,
        // as the clan is the same for its members, and other places show the clan's name.
        senderClanLabel.Text =
            user.clan is not { } clan ? I18.Get("noclan")
            : showClanRole ? I18.ClanRole(clan.role)
            : clan.info.name;
        leagueImage.Sprite = UIAssets.GetLeagueIcon(user.league);
    }

    public void OnClick()
    {
        // There is no menu for the player's own messages, nor away from the player's own city,
        // where there is no controller to open a profile with.
        if (msg.sender.IsPlayer || chatManager.manageableCityController is not { } controller)
            return;

        (UUID userId, UUID? clanId) = (msg.sender.user.id, msg.sender.clan?.info.id);
        // The options capture the ids read above rather than the message field, so they still mean
        // this sender if the row is reused while the menu is open.
        PopupMenu
            .ShowLeft(menuAnchor)
            .WithViewProfileOption(() => ProfileWindow.ShowObserve(controller, userId, clanId))
            .WithViewClanOption(clanId, () => ProfileWindow.ShowObserve(controller, userId, clanId).OpenClanPage())
            .WithObserverOption(userId);
    }

    protected override void OnUpdate() => UpdateAge();

    /// <summary>
    /// Measured against the server's clock, since a wrong device clock would distort the age.
    /// </summary>
    private void UpdateAge() => timeLabel.timeMs = chatManager.ServerNow() - msg.time;

    private ChatMessagePayloadRenderer RendererFor(Type type)
    {
        // The view is kept while messages of the same payload type follow each other, and is
        // destroyed and spawned again only when the type changes.
        if (payloadRenderer is not null && type == payloadType)
            return payloadRenderer;

        payloadType = type;
        payloadRenderer?.Destroy();
        SceneObject view = payloadContainer.AddChild(UIAssets.chatMessagePayloadRenderers[type].Spawn());
        return payloadRenderer = view.GetRequiredComponent<ChatMessagePayloadRenderer>().Init(chatManager);
    }
}
