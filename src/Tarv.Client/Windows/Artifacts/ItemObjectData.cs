/*
 * Spawns the model of an item and switches it between its own materials and the hologram material.
 * The constructor records the material of each renderer before anything can replace it, and
 * ShowSolid puts those back.
 */
namespace Tarv.Client.Windows.Artifacts;

/// <summary>The model of an item, which remembers its materials so that it can be a hologram for a while.</summary>
public sealed class ItemObjectData
{
    private readonly Dictionary<Renderer, Material> originalMaterials;

    public ItemObjectData(Item item)
    {
        obj = item.ModelTemplate.Spawn();
        originalMaterials = obj.GetAllInChildren<Renderer>().ToDictionary(part => part, part => part.SharedMaterial);
    }

    public SceneObject obj { get; }

    public void ShowSolid()
    {
        foreach (var (renderer, material) in originalMaterials)
        {
            renderer.SharedMaterial = material;
            if (renderer is ParticleSystem particles)
                particles.Play();
        }
    }

    public void ShowHologram()
    {
        foreach (Renderer renderer in originalMaterials.Keys)
        {
            renderer.SharedMaterial = UIAssets.artifactHologramMat.Get<Material>();
            if (renderer is ParticleSystem particles)
            {
                // Stopping is followed by clearing, so that no particles already in the air linger
                // in the hologram.
                particles.Stop();
                particles.Clear();
            }
        }
    }
}
