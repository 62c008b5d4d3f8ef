namespace Tarv.Engine.Objects;

/// <summary>
/// A scene change that has been asked for; it happens in the next frame. A routine that yields it goes on when the
/// scene's components have been created, before they start.
/// </summary>
public sealed class SceneLoad : Operation
{
    private bool done;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    public override bool IsDone => done;

    internal void Complete()
    {
        done = true;
        ResumeFollowers();
    }
}
