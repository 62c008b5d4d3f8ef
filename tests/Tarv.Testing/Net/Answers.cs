/*
 * Unwraps a call's answer by a cast, or asserts that the call throws a GameException whose error
 * cause has the expected name.
 */
using Xunit;

namespace Tarv.Testing.Net;

/// <summary>What a <see cref="Peer"/>'s calls come back with.</summary>
public static class Answers
{
    public static T Value<T>(this ServiceAsync<T> call) => (T)call.answer!;

    public static GameException AssertRefused(GameException.Cause cause, Action call)
    {
        var refusal = Assert.Throws<GameException>(call);
        Assert.Equal(cause.name(), refusal.getErrorCause());
        return refusal;
    }
}
