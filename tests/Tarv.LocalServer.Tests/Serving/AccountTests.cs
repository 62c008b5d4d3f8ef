/*
 * Checks how a client gets the configuration, registers, logs in and is told news, through peers
 * connected to a test server. A test connects a peer, registers it or logs it in, and calls
 * services on it; a refusal is recognised by the cause given to AssertRefused, and a restart shows
 * what was stored. xUnit makes a new instance of the class for each test, so the server in the
 * field belongs to one test and Dispose ends it.
 */
using System.Text;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Testing.Net.Answers;
using Cause = Tarv.Shared.Cities.Commands.GameException.Cause;

namespace Tarv.LocalServer.Tests.Serving;

public sealed class AccountTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_configuration_is_sent_only_to_a_client_that_lacks_it()
    {
        var auth = server.Connect().Auth;
        // Null tells the server that the client holds no configuration, so the bytes come. The id
        // worked out from those bytes then makes the second answer leave them out.
        var config = ConfigSerializer.fromBytes(auth.getSharedConfig(null).Value().configBytes!);
        Assert.Null(auth.getSharedConfig(config.getSharedConfigId()).Value().configBytes);
    }

    [Fact]
    public void Only_a_registered_device_with_the_right_proof_logs_in()
    {
        server.NewPlayer("alice");
        var stranger = server.Connect();
        AssertRefused(Cause.NOT_REGISTERED, () => stranger.LogIn("bob"));
        // The nickname is still free here. It is the device id, already alice's, that causes the
        // refusal.
        AssertRefused(Cause.USER_ALREADY_EXISTS, () => stranger.Register("bob", deviceId: "alice"));
        // The credential is a genuine one, but made for bob's device, and LogInWith sends it under
        // alice's id.
        AssertRefused(Cause.BAD_CREDENTIALS, () => LogInWith(AuthType.DEVICE, stranger.Token("bob").credential));
        AssertRefused(Cause.BAD_CREDENTIALS, () => LogInWith(AuthType.DEVICE, null));
        AssertRefused(Cause.SOCIAL_NETWORK_COMMUNICATION, () => LogInWith(AuthType.GOOGLE, "any"));

        void LogInWith(AuthType type, string? proof) =>
            stranger.Auth.login(new AuthToken(type, "alice", proof), ClientInfo.empty());
    }

    [Fact]
    public void Bad_nicknames_are_refused_and_a_taken_one_brings_free_ones()
    {
        // Twelve letters are accepted here and the thirteen of "ThirteenChars" are refused below,
        // which pins the upper limit.
        server.NewPlayer("TwelveLetter");
        var peer = server.Connect();
        (string, Cause)[] cases =
        [
            ("", Cause.EMPTY_NICKNAME),
            ("ab", Cause.ASSERTION),
            ("ThirteenChars", Cause.ASSERTION),
            ("a b c", Cause.ASSERTION),
            ("abc\n", Cause.ASSERTION),
            ("BigShit", Cause.USER_NAME_CENSOR),
        ];
        foreach (var (nickname, cause) in cases)
            AssertRefused(cause, () => peer.Register(nickname, "device"));

        // Differs from the registered name only in its capitals, so names are compared without
        // regard to case.
        var taken = AssertRefused(Cause.DUPLICATED_NICKNAME, () => peer.Register("twelveletter", "device"));
        var suggestions = Assert.IsType<string[]>(taken.getArgs()[0]);
        Assert.NotEmpty(suggestions);
        // Registering the suggestions proves them both lawful and free. Scunthorpe is a harmless
        // name with a rude word inside it, which the censor has to let through.
        Assert.All(suggestions.Append("Scunthorpe"), name => server.Connect().Register(name));
    }

    [Fact]
    public void A_second_login_logs_the_first_out()
    {
        var first = server.NewPlayer("alice");
        var second = server.Connect().LogIn("alice").EnterCity();
        AssertRefused(Cause.ASSERTION, () => first.User.getInventory());
        Assert.Single(first.Pushes.OfType<LogoutMessage>());

        // The first connection closes after the second has logged in; its end must not take the
        // newer session of the same player with it.
        first.Dispose();
        server.Wait(Dhms.s);
        Assert.Empty(second.User.getInventory().Value().getItems());
    }

    [Fact]
    public void Settings_and_unconfirmed_news_outlast_a_restart_and_the_device_is_not_stored()
    {
        var peer = server.Connect().Register("alice", "secret-device").EnterCity();
        var settings = new UserSettings();
        settings.setBool(UserSettings.MUSIC, false);
        peer.User.updateSettings(settings);
        server.With(peer, player => player.Notify(ids => new LeagueChangeNotification(ids, 1)));
        server.With(peer, player => player.Notify(ids => new LeagueChangeNotification(ids, 2)));
        // Confirms the first of two, so that only id 2 may come back on entering after the
        // restart.
        peer.User.confirmNotifications([1]);
        Assert.Equal(2, peer.Pushes.OfType<ConfirmableNotificationUpdate>().Count());

        server.Restart();
        peer = server.Connect();
        var token = peer.Token("secret-device");
        Assert.False(peer.Auth.login(token, ClientInfo.empty()).Value().settings.getBool(UserSettings.MUSIC));
        Assert.Equal(2, Assert.Single(peer.EnterCity().Entry!.notificationUpdate.notifications).id);

        // The pattern also takes in files beside the database whose names begin with its own.
        var stored = string.Concat(Directory.GetFiles(server.DataDir, "world.db*").Select(File.ReadAllText));
        Assert.DoesNotContain("secret-device", stored, StringComparison.Ordinal);
        Assert.DoesNotContain(token.credential!, stored, StringComparison.Ordinal);
    }

    [Fact]
    public void A_legal_text_in_an_unknown_language_comes_in_the_default_one()
    {
        // The language given is a path that climbs out of a folder, and it has to count as just
        // another unknown language.
        var text = server.Connect().Auth.getTextFile(ConfigTextFile.PRIVACY_POLICY, "../../..").Value();
        Assert.StartsWith("This server runs on your own computer", Encoding.UTF8.GetString(text));
    }
}
