namespace Tarv.Client.Tests;

/// <summary>A test of the client's kit, on a running engine with the game's art. Mark its methods as isolated.</summary>
public abstract class ClientTest : IDisposable
{
    protected ClientTest() => ArtLibrary.Register();

    protected TestEngine Engine { get; } = new();

    public void Dispose() => Engine.Dispose();
}
