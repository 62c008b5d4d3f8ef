using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>Shows the text of an error, so that it can be selected and copied.</summary>
public sealed class ErrorWindow : Component
{
    private Window window;
    private TextField input;

    public static void ShowError(string errorText)
    {
        var shown = UIAssets.errorWindow.Spawn<ErrorWindow>();
        if (AlertBase<Alert>.IsOnMap)
            shown.Box.Height = AlertBase<Alert>.WUVO_ALERT_WIDTH;
        AlertLayer.Show(shown).Init(errorText);
    }

    /// <summary>The panel that holds the title, the text and the button, around the window's content.</summary>
    private Widget Box => window.content.Widget.ParentWidget!;

    public void Init(string errorText) => input.Text = errorText;

    public void OnOkClick() => window.Close();

    protected override void OnCreate() => (input.ReadOnly, input.LineMode) = (true, LineMode.Multiple);

    [Asset("UI/Style/ErrorWindow")]
    private Widget Layout() =>
        Dialog(
            out window,
            "ErrorWindow.title",
            new DialogSize(1600),
            Field(out input, lines: 13),
            Buttons(TextButton("ok", OnOkClick, Tone.Green).With(new ActiveInTutorial()))
        );
}
