using System.Security.Cryptography;
using System.Text;
using Tarv.LocalServer.Cities;

namespace Tarv.LocalServer.Accounts;

/// <summary>The way from a new connection to a logged-in player.</summary>
internal sealed class Login
{
    private readonly Game game;
    private readonly Table<Account> accounts;
    private readonly Nicknames nicknames;
    private readonly NewCity newCity = NewCity.Load();

    public Login(Game game)
    {
        this.game = game;
        accounts = game.Store.Table<Account>("accounts");
        nicknames = new Nicknames(game);
        game.Routes.Serve<AuthService>(this);
        game.Routes.Serve<UserService>(this);
    }

    /// <summary>The keep-alive of both services. Its response is all that it asks for.</summary>
    public void sync(Connection connection) { }

    public ConfigAndPropertiesMessage getSharedConfig(Connection connection, string? sharedConfigId) =>
        new(game.ConfigBytesFor(sharedConfigId), game.IsDev);

    public AuthResult login(Connection connection, AuthToken authToken, ClientInfo clientInfo)
    {
        var account = accounts.Find(Authenticate(authToken)) ?? throw GameException.Cause.NOT_REGISTERED.die();
        return Admit(connection, game.Players.Get(account.PlayerId));
    }

    public AuthResult register(
        Connection connection,
        AuthToken authToken,
        string nickname,
        string language,
        ClientInfo clientInfo,
        RegistrationInfo regInfo
    )
    {
        var key = Authenticate(authToken);
        if (accounts.Find(key) != null)
            throw GameException.Cause.USER_ALREADY_EXISTS.die();
        nicknames.AssertAvailable(nickname);

        var player = game.Players.Add(newCity.Found(Game.NewId(), nickname, game.Now, game.Rnd), isBot: false);
        if (game.Config.languages.ContainsKey(language))
            player.Edit().Settings.setLanguage(language);
        accounts.Put(key, new Account(player.Id));
        return Admit(connection, player);
    }

    /// <summary>Gives the account's key. It is a hash, since a device's id and the salt together make its credential.</summary>
    private string Authenticate(AuthToken token)
    {
        // Only a social network itself can vouch for its tokens, and this server talks to none.
        if (token.principal.type != AuthType.DEVICE)
            throw GameException.Cause.SOCIAL_NETWORK_COMMUNICATION.die();

        var deviceId = token.principal.id;
        var expected = Convert.ToHexStringLower(MD5.HashData(Utf8(deviceId + game.DeviceSalt)));
        if (deviceId == "" || !CryptographicOperations.FixedTimeEquals(Utf8(expected), Utf8(token.credential ?? "")))
            throw GameException.Cause.BAD_CREDENTIALS.die();
        return Convert.ToHexStringLower(SHA256.HashData(Utf8($"{token.principal.type}:{deviceId}")));
    }

    private AuthResult Admit(Connection connection, Player player)
    {
        player.Connect(connection);
        return new AuthResult(player.Id, reconnectTcpUrl: null, player.Nickname, game.IsDev, player.Record.Settings);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private sealed record Account(UUID PlayerId);
}
