namespace Tarv.Engine.Graphics;

/// <summary>
/// Data of which the backend keeps a copy on the graphics device. The copy is made on first use, renewed when
/// <see cref="Version"/> moves, and freed once the resource is released or no longer referenced.
/// </summary>
public abstract class GraphicsResource
{
    private static int lastId;

    public int Id { get; } = Interlocked.Increment(ref lastId);
    public int Version { get; private set; }
    public bool IsReleased { get; private set; }

    /// <summary>Call after editing the data in place.</summary>
    public virtual void MarkChanged() => Version++;

    /// <summary>Frees the device's copy without waiting for the garbage collector.</summary>
    public void Release() => IsReleased = true;
}
