namespace Tarv.Engine.Objects;

/// <summary>A scene change that has been asked for. It happens at the beginning of the next frame.</summary>
public sealed class SceneLoad : Operation
{
    private readonly Action? onLoaded;
    private bool done;

    internal SceneLoad(string name, Action? onLoaded)
    {
        Name = name;
        this.onLoaded = onLoaded;
    }

    public string Name { get; }

    public override bool IsDone => done;

    internal void Complete()
    {
        done = true;
        EngineLog.Guard(onLoaded);
    }
}
