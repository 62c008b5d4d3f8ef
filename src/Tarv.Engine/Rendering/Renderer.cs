using System.Runtime.InteropServices;

namespace Tarv.Engine.Rendering;

/// <summary>Something that cameras see while it is enabled and its object is active.</summary>
public abstract class Renderer : Component
{
    private static readonly Material DefaultMaterial = new();
    private static readonly List<Renderer> EnabledRenderers = [];
    private static long lastSerial;

    private Material shared = DefaultMaterial;
    private OwnMaterial? own;

    [NotCopied]
    private int slot;

    /// <summary>The material in use, without making a copy: changing it changes every renderer that shares it.</summary>
    public Material SharedMaterial
    {
        get => own?.Value ?? shared;
        set => (shared, own) = (value, null);
    }

    /// <summary>This renderer's own material, copied from the shared one when first asked for.</summary>
    public Material Material
    {
        get => (own ??= new OwnMaterial(shared.Clone())).Value;
        set => SharedMaterial = value;
    }

    /// <summary>See-through things of a higher order are drawn over those of a lower one, however far away they are.</summary>
    public int Order { get; set; }

    /// <summary>The world box around everything that is drawn.</summary>
    public abstract Bounds Bounds { get; }

    internal static ReadOnlySpan<Renderer> All => CollectionsMarshal.AsSpan(EnabledRenderers);

    /// <summary>Settles ties in the drawing order, so that overlapping surfaces do not flicker.</summary>
    internal long Serial { get; private set; }

    internal virtual RenderQueue Queue => RenderQueue.Transparent;

    internal abstract bool IsEmpty { get; }

    internal bool IsShownOn(int layerMask) => (layerMask & (1 << SceneObject.Layer)) != 0 && !IsEmpty;

    internal abstract void Draw(RenderPass pass);

    protected internal override void OnEnable()
    {
        Serial = ++lastSerial;
        slot = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
    }

    protected internal override void OnDisable()
    {
        var last = EnabledRenderers[^1];
        EnabledRenderers[slot] = last;
        last.slot = slot;
        EnabledRenderers.RemoveAt(EnabledRenderers.Count - 1);
    }

    /// <summary>Cloneable, so that a copy of the object gets a material of its own too.</summary>
    private sealed class OwnMaterial(Material value) : ICloneable
    {
        public Material Value => value;

        public object Clone() => new OwnMaterial(value.Clone());
    }
}
