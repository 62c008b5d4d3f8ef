using System.Collections;
using static Tarv.Shared.Cities.Commands.GameException;

namespace Tarv.Client.Net.Login;

/// <summary>
/// Runs the login. A run belongs to the scene that started it: after a failure it waits for good, and the reload that
/// the alert offers starts another.
/// </summary>
public sealed class AuthController : Component
{
    private static readonly Wait Forever = Wait.Until(() => false);

    /// <summary>Where a login last sent us. Later logins go straight there.</summary>
    private static string? lastReconnectedTcpUrl;

    private ServiceController serviceController;

    /// <summary>Whether the current connection is logged in.</summary>
    private bool registered;

    public AuthController Init(ServiceController serviceController)
    {
        this.serviceController = serviceController;
        serviceController.Closed += () => registered = false;
        return this;
    }

    public IEnumerator Authorize()
    {
        if (registered && serviceController.connected)
            yield break;

        SceneLoader.UpdateLoadingProgress(LoadingScreen.connectProgress);
        if (TARVSettings.IsServerReady is { } isServerReady && !isServerReady())
            yield return Wait.Until(isServerReady);
        yield return serviceController.Connect(lastReconnectedTcpUrl ?? TARVSettings.serverUrl);

        SceneLoader.UpdateLoadingProgress(LoadingScreen.configProgress);
        if (!HasConfig)
            yield return FetchConfig();

        SceneLoader.UpdateLoadingProgress(LoadingScreen.authProgress);
        AuthToken? authToken = null;
        yield return Auth.ObtainAuthToken(SceneObject, token => authToken = token);

        AuthResult? authResult = null;
        if (authToken is not null)
            yield return LogInOrRegister(authToken, result => authResult = result);
        if (authResult is null)
            yield return Forever;
        if (authResult!.reconnectTcpUrl is { } tcpUrl)
            yield return FollowRedirect(authToken!, tcpUrl);

        Auth.RememberPreferredAuthType();
        AuthorizedUser.UpdateByAuthResult(authResult);
        Settings.UpdateByAuthResult(authResult);
        registered = true;
    }

    public void LogOut()
    {
        registered = false;
        Auth.LogOut(SceneObject);
    }

    private static bool HasConfig => SharedConfig.currentSharedConfigId is not null;

    private static IEnumerator FetchConfig()
    {
        SharedConfig.Load();
        yield return Services
            .auth.getSharedConfig(SharedConfig.currentSharedConfigId)
            .handleAsync(
                message =>
                {
                    SharedConfig.UpdateConfigBytes(message.configBytes);
                    SharedConfig.devMode = message.devMode;
                },
                _ => !HasConfig
            )
            .WaitCompletedRoutine();
        if (HasConfig)
            yield break;
        Alert.ShowOk(I18.Get("configError.title"), I18.Get("configError.desc"), Scenes.Reload);
        yield return Forever;
    }

    private static IEnumerator LogIn(AuthToken token, Action<AuthResult> onResult, Func<ServiceError, bool> onError) =>
        Services.auth.login(token, AuthHelper.FillClientInfo()).handleAsync(onResult, onError).WaitCompletedRoutine();

    private static bool ExplainRefusal(ServiceError error)
    {
        if (error.isKnown(Cause.SOCIAL_NETWORK_COMMUNICATION))
        {
            Alert.ShowOk(error.cause, I18.GetGameException(error.cause), Scenes.Reload);
            return true;
        }
        if (error.isKnown(Cause.BAN))
        {
            string timeLeft = I18.FormatTimeRough(Convert.ToInt64(error.args[0]));
            Alert
                .Show(I18.Get("GameException.BAN.title"))
                .ContentText(I18.GetGameException(error.cause, timeLeft, SharedConfig.i().supportEmail));
            return true;
        }
        return false;
    }

    private IEnumerator LogInOrRegister(AuthToken token, Action<AuthResult> onResult)
    {
        bool notRegistered = false;
        yield return LogIn(
            token,
            onResult,
            error =>
            {
                notRegistered = error.isKnown(Cause.NOT_REGISTERED);
                return notRegistered || ExplainBadCredentials(error) || ExplainRefusal(error);
            }
        );
        if (!notRegistered)
            yield break;
        yield return RegistrationWindow.ShowWaitRegistered(
            token,
            result =>
            {
                onResult(result);
                FacebookApi.LogCompletedRegistrationEvent(token.principal.type.name(), result.nickname);
            }
        );
    }

    private bool ExplainBadCredentials(ServiceError error)
    {
        if (!error.isKnown(Cause.BAD_CREDENTIALS))
            return false;
        Alert.ShowOk(
            "ERROR",
            error.cause,
            () =>
            {
                Auth.LogOut(SceneObject);
                Scenes.Reload();
            }
        );
        return true;
    }

    private IEnumerator FollowRedirect(AuthToken token, string tcpUrl)
    {
        lastReconnectedTcpUrl = tcpUrl;
        Log.Trace("AuthController.Authorize reconnect to: " + tcpUrl);
        yield return serviceController.Connect(tcpUrl);

        AuthResult? second = null;
        yield return LogIn(token, result => second = result, ExplainRefusal);
        if (second is null)
            yield return Forever;
        else if (second.reconnectTcpUrl is { } next)
            Log.Error($"Double tcp switch from: {tcpUrl} to: {next}");
    }
}
