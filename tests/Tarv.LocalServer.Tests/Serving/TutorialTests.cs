/*
 * Confirms tutorial steps out of turn, in turn and before their task is done, then enters the city
 * again to read the step that the server itself holds.
 */
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Testing.Net.Answers;

namespace Tarv.LocalServer.Tests.Serving;

public sealed class TutorialTests
{
    [Fact]
    public void A_step_cannot_be_claimed_out_of_turn()
    {
        using var server = new TestServer();
        var peer = server.Connect().Register("alice", tutorial: true);

        peer.User.confirmTutorialStep("FAREWELL");
        Assert.Equal("WELCOME", peer.EnterCity().Entry!.tutorialStep);

        peer.User.confirmTutorialStep("WELCOME");
        peer.User.confirmTutorialStep("BUILD_BARRACKS");
        // Neither confirming nor skipping moves BUILD_BARRACKS on while no barracks stands.
        peer.User.skipWuvoTutorialStep("BUILD_BARRACKS");
        AssertRefused(GameException.Cause.MAP_ENTITY_NOT_FOUND, () => peer.User.collectTutorialResource());
        Assert.Equal("BUILD_BARRACKS", peer.EnterCity().Entry!.tutorialStep);
    }
}
