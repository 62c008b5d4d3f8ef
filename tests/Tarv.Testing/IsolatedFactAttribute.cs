using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tarv.Testing;

/// <summary>A test that runs, with its class, in an <see cref="IsolatedContext"/> of its own, and so beside any other.</summary>
[XunitTestCaseDiscoverer("Tarv.Testing." + nameof(IsolatedTestDiscoverer), "Tarv.Testing")]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>As <see cref="IsolatedFactAttribute"/>, once for each row of numbers and texts.</summary>
[XunitTestCaseDiscoverer("Tarv.Testing." + nameof(IsolatedTestDiscoverer), "Tarv.Testing")]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;

/// <summary>Finds the cases of a test as usual, and marks them to be run in isolation.</summary>
public sealed class IsolatedTestDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        IAttributeInfo attribute
    )
    {
        if (!method.Method.GetParameters().Any())
            return [new IsolatedTestCase(diagnostics, options, method, null)];
        return new TheoryDiscoverer(diagnostics)
            .Discover(options, method, attribute)
            .Select(row =>
                row.TestMethodArguments is { } arguments
                    ? new IsolatedTestCase(diagnostics, options, method, arguments)
                    : throw new InvalidOperationException($"The rows of {method.Method.Name} must be plain values")
            );
    }
}
