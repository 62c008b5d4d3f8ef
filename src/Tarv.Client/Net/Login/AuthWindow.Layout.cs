using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Net.Login;

public sealed partial class AuthWindow
{
    [Asset("UI/AuthWindow")]
    private Widget Layout() =>
        TitleScene
            .Around(
                Panel(
                        Title("AuthWindow.welcome").Centered(),
                        Body("AuthWindow.policyText").Centered(),
                        Buttons(Link("AuthWindow.terms", OnTOCClick), Link("AuthWindow.privacy", OnPrivacyPolicyClick)),
                        CheckBox(out _, OnPolicyConfirmationChange, Body("AuthWindow.accept")).Across(),
                        TextButton("AuthWindow.continue", OnPolicyContinueClick, Tone.Green)
                            .With(out policyContinueButton),
                        // Under the button, so that the panel's change of height when the box is ticked moves nothing.
                        Caption("AuthWindow.acceptFirst").Centered().Out(out acceptHint)
                    )
                    .Out(out policyLayout),
                Panel(
                        Title("AuthWindow.title").Centered(),
                        Body("AuthWindow.loginText").Centered(),
                        TextButton(Icon.Device, "AuthWindow.device", onDeviceClick, Tone.Green).Out(out deviceAuth),
                        Buttons(
                            TextButton(Icon.Globe, "AuthWindow.facebook", onFacebookClick).Grow(),
                            TextButton(Icon.Globe, "AuthWindow.google", onGoogleClick).Grow()
                        )
                    )
                    .Out(out authTypeLayout)
            )
            .Named(nameof(AuthWindow))
            .With(out window);
}
