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
                    Body("RegistrationWindow.text").Centered().Out(out subtitle),
                    Column(Field(out nicknameField, "RegistrationWindow.nickname"), Caption(out nicknameHint))
                        .Spaced(Gap.Small),
                    Select(out dropdown, "RegistrationWindow.suggestions", OnDropdownSelect)
                        .Out(out suggestionRow)
                        .Hidden(),
                    Buttons(
                        TextButton("RegistrationWindow.back", OnBackClick, Tone.Slate).Grow(),
                        TextButton("RegistrationWindow.play", OnPlayClick, Tone.Green).Grow(2)
                    )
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
