namespace Tarv.Shared.Messages.Map.Entities;

/// <summary>A map entity that is there only for a while.</summary>
public abstract partial class ExpirableMapEntity : MapEntity
{
    /// <summary>The server time at which it disappears.</summary>
    public readonly long tillTime;
}
