namespace Tarv.Client.Windows.Chat;

/// <summary>Something that is posted to the clan's chat with a line of the player's own, which may be empty.</summary>
public static class ClanPost
{
    public static void Prompt(
        string titleKey,
        Func<string, ServiceAsync<object?>> post,
        string doneKey,
        string line = ""
    ) =>
        ChatPanel.AskForLine(
            I18.Get(titleKey),
            "chat.remark.hint",
            line,
            text =>
                post(text)
                    .handle(
                        AnnouncerPanel.instance,
                        _ => AnnouncerPanel.Show(I18.Get(doneKey), red: false),
                        Services.ProcessMute
                    )
        );
}
