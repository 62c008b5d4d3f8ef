namespace Tarv.Client.Ui.Templates;

/// <summary>A component of a template that wants to know the placeholder into which it was spawned.</summary>
public interface AssetTemplateRefInitializable
{
    void Initialize(AssetTemplateRef templateRef);
}

/// <summary>A placeholder that spawns its template into itself once, at the latest when it starts.</summary>
public sealed class AssetTemplateRef : Component
{
    private SceneObject? spawned;

    public required AssetTemplate template { get; init; }

    /// <summary>An object or a component for the child to pick up.</summary>
    public object? parameter { get; set; }

    public SceneObject child
    {
        get
        {
            MakeStarted();
            return spawned;
        }
    }

    [MemberNotNull(nameof(spawned))]
    public void MakeStarted()
    {
        if (spawned is not null)
            return;

        spawned = SceneObject.AddChild(template.Spawn());
        spawned.Get<AssetTemplateRefInitializable>()?.Initialize(this);
    }

    public T As<T>()
        where T : class => child.GetRequiredComponent<T>();

    public T GetParameter<T>()
        where T : class =>
        parameter switch
        {
            T match => match,
            SceneObject owner => owner.GetRequiredComponent<T>(),
            _ => throw new InvalidCastException($"Could not cast {parameter} to {typeof(T).Name}"),
        };

    protected override void OnStart() => MakeStarted();
}
