/*
 * Checks how a ServiceAsync delivers the outcome of a call: handle registers a test for whether
 * the caller still exists together with callbacks, and CompleteResult or CompleteError consults
 * them later. Each test registers its handlers or starts its wait first and completes the call
 * afterwards. xUnit builds a new instance of the class for each test case, so the pending call
 * starts without handlers every time.
 */
using Tarv.Shared.Cities.Commands;
using Tarv.Shared.Messages.Calls;

namespace Tarv.Shared.Tests.Messages;

public class ServiceAsyncTests
{
    private static readonly ServiceError Refusal = new("NOT_REGISTERED", []);

    private readonly ServiceAsync<int> pending = new();

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void A_result_reaches_only_a_caller_that_is_still_there(bool staysOpen, int expected)
    {
        bool windowIsOpen = true;
        int received = 0;
        pending.handle(() => windowIsOpen, result => received = result);

        // The registered check reads this variable through its closure, so changing it after
        // handle shows that the caller is looked for at completion, not at registration.
        windowIsOpen = staysOpen;
        pending.CompleteResult(5);
        Assert.Equal(expected, received);
    }

    [Theory]
    [InlineData(true, null, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void An_error_is_left_over_unless_it_was_handled_or_its_caller_has_gone(
        bool callerExists,
        bool? handlerAnswer,
        bool dealtWith
    )
    {
        // A null handler leaves the error over just as an answer of false does, but a caller that
        // has gone makes CompleteError return true even where the handler would answer false.
        pending.handle(() => callerExists, () => { }, handlerAnswer is { } answer ? _ => answer : null);
        Assert.Equal(dealtWith, pending.CompleteError(Refusal));
    }

    [Fact]
    public void A_caller_given_as_nothing_counts_as_one_that_has_gone()
    {
        bool ran = false;
        pending.handle(null!, _ => ran = true, _ => ran = true);

        pending.CompleteResult(5);
        Assert.True(pending.CompleteError(Refusal));
        Assert.False(ran);
    }

    [Fact]
    public void A_waiting_routine_ends_after_an_error_too()
    {
        var routine = pending.WaitCompletedRoutine();
        Assert.True(routine.MoveNext());
        pending.CompleteError(Refusal);
        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void A_result_of_another_type_fails_the_completion()
    {
        pending.handleAsync(() => { });
        Assert.Throws<InvalidCastException>(() => pending.CompleteResult("five"));
    }
}
