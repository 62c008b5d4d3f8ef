// The engine's state is process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tarv.Engine.Tests;

/// <summary>Gives each test a freshly started, windowless engine.</summary>
public abstract class EngineTest : IDisposable
{
    protected TestEngine Engine { get; } = new();

    public void Dispose() => Engine.Dispose();
}
