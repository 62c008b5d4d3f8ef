namespace Tarv.Shared.Messages.Services;

/// <summary>What a client may ask before anybody is logged in.</summary>
[ProxyStub]
public interface AuthService : ServerSideService
{
    /// <summary>Keeps an idle connection alive.</summary>
    void sync();

    /// <param name="sharedConfigId">The configuration that the client holds, if any.</param>
    ServiceAsync<ConfigAndPropertiesMessage> getSharedConfig(string? sharedConfigId);

    ServiceAsync<AuthResult> login(AuthToken authToken, ClientInfo clientInfo);

    ServiceAsync<AuthResult> register(
        AuthToken authToken,
        string nickname,
        string language,
        ClientInfo clientInfo,
        RegistrationInfo regInfo
    );

    /// <summary>Moves a logged-in connection to another identity.</summary>
    ServiceAsync<object?> switchTo(AuthToken authTokenTo);

    void logClientError(string errorMessage, string stackTrace, IDictionary<string, string?> deviceProperties);

    /// <summary>A legal text in UTF-8.</summary>
    ServiceAsync<byte[]> getTextFile(ConfigTextFile textFile, string language);

    void logFunnelEvent(string action, string? reason, ClientInfo clientInfo);
}
