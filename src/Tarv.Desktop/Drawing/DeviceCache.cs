/*
 * Keeps one device copy for each resource, keyed by its id, and makes it through the upload
 * function when the indexer first asks. A changed version number makes the next lookup dispose the
 * old copy and upload again. Entries hold their resource weakly, so the cache does not keep it
 * alive; FreeUnwanted has to be called now and then to dispose the copies left behind.
 */
namespace Tarv.Desktop.Drawing;

/// <summary>The device's copies of meshes or of textures: made on first use, renewed when stale, freed when done with.</summary>
internal sealed class DeviceCache<TResource, TCopy>(Func<TResource, TCopy> upload)
    where TResource : GraphicsResource
    where TCopy : IDisposable
{
    private readonly Dictionary<int, Entry> entries = [];

    public int Count => entries.Count;

    public TCopy this[TResource resource]
    {
        get
        {
            if (entries.TryGetValue(resource.Id, out var entry))
            {
                if (entry.Version == resource.Version)
                    return entry.Copy;
                entry.Copy.Dispose();
            }
            entries[resource.Id] = entry = new Entry(new(resource), resource.Version, upload(resource));
            return entry.Copy;
        }
    }

    public void FreeUnwanted()
    {
        foreach (var (id, entry) in entries)
        {
            // A copy stays only while its resource is both alive and not released.
            if (entry.Resource.TryGetTarget(out var resource) && !resource.IsReleased)
                continue;
            entry.Copy.Dispose();
            entries.Remove(id);
        }
    }

    private readonly record struct Entry(WeakReference<TResource> Resource, int Version, TCopy Copy);
}
