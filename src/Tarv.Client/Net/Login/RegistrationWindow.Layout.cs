using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Net.Login;

public sealed partial class RegistrationWindow
{
    [Asset("UI/RegistrationWindow")]
    private Widget Layout()
    {
        Widget root = TitleScene
            .Around(
                Panel(
                    Title("RegistrationWindow.title").Centered(),
                    Column(Field(out nicknameField, "RegistrationWindow.nickname"), Caption(out nicknameHint))
                        .Spaced(Gap.Small),
                    Buttons(
                        TextButton("RegistrationWindow.back", OnBackClick, Tone.Slate).Grow(),
                        TextButton("RegistrationWindow.play", OnPlayClick, Tone.Green).Grow(2)
                    ),
                    // Below the buttons, since the panel grows downwards: the list that opens leaves Play where the
                    // pointer is, and never opens under it. It takes the words' place, so that the panel still fits
                    // in the height of a wide screen.
                    Body("RegistrationWindow.text").Inked(Ink.Muted).Centered().Out(out subtitle),
                    Select(out dropdown, "RegistrationWindow.suggestions", OnDropdownSelect)
                        .Out(out suggestionRow)
                        .Hidden()
                )
            )
            .Named(nameof(RegistrationWindow))
            .With(out window)
            .With(out BackButtonHandler back);
        back.onBack += OnBackClick;
        nicknameField.Submitted += _ => OnPlayClick();
        return root;
    }
}
