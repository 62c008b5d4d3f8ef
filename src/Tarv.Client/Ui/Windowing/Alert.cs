/*
 * Builds ready-made message boxes: Show spawns the alert, sets its title and puts it in the alert
 * layer, and the presets chain text, buttons and a back handler onto it. Going back gives the same
 * answer as Cancel or No, or as OK where that is the only button. The prompt adds a text field,
 * whose submit and button both end in Finish.
 */
namespace Tarv.Client.Ui.Windowing;

/// <summary>The standard message box.</summary>
public sealed class Alert : AlertBase<Alert>
{
    private const int LongestComplaint = 240;

    public static Alert Show(string title)
    {
        Alert alert = SpawnWindow(UIAssets.alertWindow);
        alert.title = title;
        return AlertLayer.Show(alert);
    }

    /// <summary>
    /// Going back also runs onOk, so a caller can use it to carry on once the message is dismissed
    /// either way.
    /// </summary>
    public static Alert ShowOk(string title, string contentText, Action? onOk = null) =>
        Show(title).ContentText(contentText).OkButton(onOk).CloseBackHandler(onOk);

    public static Alert ShowOkCancel(string title, string contentText, Action? onOk, Action? onCancel = null) =>
        Show(title).ContentText(contentText).CancelButton(onCancel).OkButton(onOk).CloseBackHandler(onCancel);

    public static Alert ShowYesNo(string title, string contentText, Action? onYes, Action? onNo = null) =>
        Show(title).ContentText(contentText).NoButton(onNo).YesButton(onYes).CloseBackHandler(onNo);

    /// <summary>Asks for a text. Enter confirms it, as the button does.</summary>
    public static Alert ShowPrompt(
        string title,
        string defaultText,
        Action<string> onFinish,
        int limit = 0,
        string? buttonText = null,
        string hint = "",
        Func<string, bool>? accepts = null
    )
    {
        SceneObject input = UI.InputField(defaultText);
        var field = input.GetRequiredComponent<TextField>();
        field.CharacterLimit = limit;
        field.Accepts = accepts;
        (field.Placeholder as Label)?.Text = hint;
        Alert alert = Show(title).Content(input).CancelButton().CloseBackHandler();
        // CloseAndInvokeAction only builds the action, so the last pair of brackets runs it: the
        // alert closes first, then Finish runs, as with the button.
        field.Submitted += _ => alert.CloseAndInvokeAction(Finish)();
        field.Focus();
        return alert.Button("OkButton", buttonText ?? I18.Get("ok"), Finish);

        // Reads the field when it runs, not when the prompt is built, so onFinish gets the text as
        // the player left it.
        void Finish() => onFinish(field.Text);
    }

    /// <summary>The server has no call that takes a complaint, so the text goes nowhere.</summary>
    public static Alert ShowComplain() =>
        ShowPrompt(
            I18.Get("complain"),
            "",
            static _ => { },
            LongestComplaint,
            buttonText: I18.Get("complain"),
            hint: I18.Get("complain.hint")
        );

    [Asset("UI/Style/AlertWindow")]
    private Widget Layout() => LayoutWith();
}
