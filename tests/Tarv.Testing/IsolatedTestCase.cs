using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tarv.Testing;

/// <summary>Runs the twin of a test method in a new <see cref="IsolatedContext"/>.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("For the test framework's deserializer")]
    public IsolatedTestCase() { }

    public IsolatedTestCase(
        IMessageSink diagnostics,
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        object[]? arguments
    )
        : base(
            diagnostics,
            options.MethodDisplayOrDefault(),
            options.MethodDisplayOptionsOrDefault(),
            method,
            arguments
        ) { }

    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource
    )
    {
        using var context = new IsolatedContext();
        return await new XunitTestRunner(
            new XunitTest(this, DisplayName),
            messageBus,
            context.TwinOf(TestMethod.TestClass.Class.ToRuntimeType()),
            constructorArguments,
            context.TwinOf(Method.ToRuntimeMethod()),
            TestMethodArguments,
            SkipReason,
            [],
            new ExceptionAggregator(aggregator),
            cancellationTokenSource
        ).RunAsync();
    }
}
