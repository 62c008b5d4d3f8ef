using System.Collections;

namespace Tarv.Client.Net.Login;

/// <summary>Asks a newcomer to accept the policies, and then how to log in.</summary>
public sealed partial class AuthWindow : Component
{
    private const string POLICY_ACCEPTED = "policyAccepted";

    private Window window;
    private Widget policyLayout;
    private Widget authTypeLayout;
    private const string AcceptFirstKey = "AuthWindow.acceptFirst";

    // A greyed button alone does not tell a newcomer what it waits for, so a click on it says so.
    private ButtonQuacker policyContinueButton;
    private SceneObject acceptHint;
    private Button deviceAuth;
    private Action<AuthToken> onAuthorized;

    public static void Show(Action<AuthToken> onAuthorized) =>
        WindowLayer.Show(UIAssets.authWindow.Spawn<AuthWindow>()).onAuthorized = onAuthorized;

    public static IEnumerator ShowWaitAuthorized(Action<AuthToken> onAuthorized)
    {
        bool complete = false;
        Show(token =>
        {
            complete = true;
            onAuthorized(token);
        });
        while (!complete)
            yield return null;
    }

    protected override void OnStart()
    {
        // The silent attempt has failed, but the same kind may still work with its own screens.
        if (Auth.preferredAuthType == AuthType.FACEBOOK)
            onFacebookClick();
        else if (Auth.preferredAuthType == AuthType.GOOGLE)
            onGoogleClick();

        ShowPolicy(Preferences.GetInt(POLICY_ACCEPTED) == 0);
        policyContinueButton.UpdateDisabledKey(AcceptFirstKey);
        deviceAuth.SceneObject.SetActive(!TARVSettings.untrustedMode);
        SceneLoader.Hide();
    }

    private static void OnTOCClick() => OpenDocument(ConfigTextFile.TERMS_OF_USE, "TOCClicked");

    private static void OnPrivacyPolicyClick() => OpenDocument(ConfigTextFile.PRIVACY_POLICY, "PrivacyPolicyClicked");

    private static void OpenDocument(ConfigTextFile document, string funnelEvent)
    {
        PolicyWindow.Show(document, isHideClose: true);
        AuthHelper.LogFunnelEvent(funnelEvent);
    }

    private void ShowPolicy(bool shown)
    {
        policyLayout.SceneObject.SetActive(shown);
        authTypeLayout.SceneObject.SetActive(!shown);
    }

    private void OnPolicyConfirmationChange(bool value)
    {
        policyContinueButton.UpdateDisabledKey(value ? null : AcceptFirstKey);
        acceptHint.SetActive(!value);
        Preferences.SetInt(POLICY_ACCEPTED, value ? 1 : 0);
    }

    private void OnPolicyContinueClick()
    {
        ShowPolicy(false);
        AuthHelper.LogFunnelEvent("PolicyAccepted");
    }

    private void onFacebookClick()
    {
        FacebookApi.GetAuthToken(OnToken, canShowPopup: true);
        AuthHelper.LogFunnelEvent("FacebookClicked");
    }

    private void onGoogleClick()
    {
        GoogleAuthBridge.LogInOnce(SceneObject, OnToken, popup: true);
        AuthHelper.LogFunnelEvent("GoogleClicked");
    }

    private void onDeviceClick() => OnToken(Auth.CreateDeviceToken());

    private void OnToken(AuthToken? token)
    {
        if (token is null || IsDestroyed)
            return;
        onAuthorized(token);
        window.Close();
        SceneLoader.Show();
    }
}
