/*
 * Runs one xUnit test case on private copies of the assemblies. RunAsync picks the context: a new
 * one, disposed after the run, or one leased from ContextPool when the test's assembly carries
 * ReuseIsolatedContextsAttribute. Either way the local RunIn swaps the test class and method for
 * their twins and hands them to xUnit's own runner.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tarv.Testing;

/// <summary>Runs the twin of a test method in an <see cref="IsolatedContext"/> whose state is fresh.</summary>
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
        var testClass = TestMethod.TestClass.Class.ToRuntimeType();
        if (testClass.Assembly.GetCustomAttribute<ReuseIsolatedContextsAttribute>() is not { } reuse)
        {
            // The run must be awaited inside this block. Returning the bare task would dispose the
            // context, and so null its static fields, while the test still runs.
            using var context = new IsolatedContext();
            return await RunIn(context);
        }

        var lease = ContextPool.Take(testClass.Assembly, reuse.Preparation);
        var summary = await RunIn(lease.Context);
        // A test that failed may have left threads running.
        if (summary.Failed == 0)
            ContextPool.Return(lease);
        return summary;

        // Constructor and test arguments go over unconverted, so they must be of types that both
        // contexts share, such as numbers and strings.
        Task<RunSummary> RunIn(IsolatedContext context) =>
            new XunitTestRunner(
                new XunitTest(this, DisplayName),
                messageBus,
                context.TwinOf(testClass),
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
