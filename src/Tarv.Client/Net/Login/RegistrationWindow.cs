using System.Collections;
using System.Text.RegularExpressions;
using static Tarv.Shared.Cities.Commands.GameException;

namespace Tarv.Client.Net.Login;

/// <summary>Lets a player whom the server does not know pick a nickname, and registers the account.</summary>
public sealed partial class RegistrationWindow : Component
{
    private Window window;
    private TextField nicknameField;
    private Label nicknameHint;
    private Dropdown dropdown;
    private SceneObject suggestionRow;
    private SceneObject subtitle;
    private AuthToken authToken;
    private Action<AuthResult> onRegistered;

    public static void Show(AuthToken authToken, Action<AuthResult> onRegistered)
    {
        var registration = AlertLayer.Show(UIAssets.registrationWindow.Spawn<RegistrationWindow>());
        registration.authToken = authToken;
        registration.onRegistered = onRegistered;
    }

    public static IEnumerator ShowWaitRegistered(AuthToken authToken, Action<AuthResult> onRegistered)
    {
        bool complete = false;
        Show(
            authToken,
            result =>
            {
                complete = true;
                onRegistered(result);
            }
        );
        while (!complete)
            yield return null;
    }

    protected override void OnStart()
    {
        SceneLoader.Hide();
        var config = SharedConfig.i();
        FieldGuard.Guard(
            nicknameField,
            nicknameHint,
            I18.Get("RegistrationWindow.rule", config.nicknameMinLength, config.nicknameLength),
            config.nicknameLength,
            // The expression comes from the server, and a key is refused only where no name could begin so. An
            // expression cannot be asked that of a beginning, so the field takes every letter and the hint, and at
            // last Play, says what is wrong.
            accepts: null,
            refusal: _ => I18.Get("RegistrationWindow.nicknameFull", config.nicknameLength),
            fault: text => CannotBecomeName(text, config) ? I18.Get("RegistrationWindow.wrongSimbols") : null
        );
        dropdown.Prompt = I18.Get("RegistrationWindow.pickName");
        nicknameField.Focus();
    }

    /// <summary>Whether a name is wrong in its letters. It is tried at every length that a name may still reach, with its
    /// last letter repeated, so that a rule that asks for more letters than typed yet does not call the first ones wrong.</summary>
    private static bool CannotBecomeName(string text, SharedConfigDecl config)
    {
        if (text.Length == 0)
            return false;
        for (int length = Math.Max(text.Length, config.nicknameMinLength); length <= config.nicknameLength; length++)
        {
            if (Regex.IsMatch(text + new string(text[^1], length - text.Length), config.nicknameRegExp))
                return false;
        }
        return !Regex.IsMatch(text, config.nicknameRegExp);
    }

    private static string? FindFault(string nickname)
    {
        var config = SharedConfig.i();
        if (nickname.Length < config.nicknameMinLength || nickname.Length > config.nicknameLength)
            return I18.Get("RegistrationWindow.nicknameInvalidLength", config.nicknameMinLength, config.nicknameLength);
        return Regex.IsMatch(nickname, config.nicknameRegExp) ? null : I18.Get("RegistrationWindow.wrongSimbols");
    }

    private void OnPlayClick()
    {
        string nickname = nicknameField.Text;
        if (FindFault(nickname) is { } fault)
        {
            // The press on Play took the caret away; once the player has read why, the name is mended where it stands.
            Alert.ShowOk(I18.Get("RegistrationWindow.nicknameErrorHead"), fault, nicknameField.Focus);
            return;
        }
        Services
            .auth.register(
                authToken,
                nickname,
                Settings.settings.getLanguage(),
                AuthHelper.FillClientInfo(),
                DescribePlayer()
            )
            .handle(this, OnAccepted, OnRefused);
    }

    private RegistrationInfo DescribePlayer()
    {
        var kind = authToken.principal.type;
        if (kind == AuthType.FACEBOOK)
            return new(
                email: FacebookApi.userEmail ?? "",
                regType: kind.name(),
                socialId: Plugins.Social.CurrentAccessToken?.UserId ?? "",
                gender: FacebookApi.gender ?? "",
                age: FacebookApi.ageRange ?? ""
            );
        string email = kind == AuthType.GOOGLE ? GoogleAuthBridge.On(SceneObject).getEmail() : "";
        return new(email, regType: kind.name(), socialId: "", gender: "", age: "");
    }

    private void OnAccepted(AuthResult result)
    {
        window.Close();
        onRegistered(result);
        SceneLoader.Show();
    }

    private bool OnRefused(ServiceError error)
    {
        AuthHelper.LogFunnelEvent("NicknameError", error.cause);
        switch (error.cause)
        {
            case nameof(Cause.USER_NAME_CENSOR):
                AnnouncerPanel.Show(I18.GetGameException(error.cause), true, false);
                return true;
            case nameof(Cause.DUPLICATED_NICKNAME):
                AnnouncerPanel.Show(I18.Get("RegistrationWindow.nicknameOccupied"), true, false);
                Suggest(error.args is [IEnumerable names, ..] ? names.OfType<string>() : []);
                return true;
            case nameof(Cause.SOCIAL_NETWORK_COMMUNICATION):
                Alert.ShowOk(
                    I18.Get("GameException.SOCIAL_NETWORK_COMMUNICATION.title"),
                    I18.GetGameException(error.cause),
                    Scenes.Reload
                );
                return true;
            default:
                return false;
        }
    }

    private void Suggest(IEnumerable<string> nicknames)
    {
        subtitle.SetActive(false);
        suggestionRow.SetActive(true);
        dropdown.Options = ["", .. nicknames];
        dropdown.Open();
        // The press on Play took the caret away; the player goes on mending the refused name, list open or not.
        nicknameField.Focus();
    }

    private void OnDropdownSelect(int valueIndex)
    {
        if (valueIndex > 0)
            nicknameField.Text = dropdown.Options[valueIndex];
        nicknameField.Focus();
    }

    private void OnBackClick()
    {
        window.Close();
        Services.LogOut(SceneObject);
    }
}
