using System.Runtime.InteropServices;

namespace Tarv.Engine.Objects;

public partial class Transform
{
    private readonly List<Transform> children = [];
    private SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("The transform has no object yet");

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>A view of the live list. To re-parent or destroy at once while walking, use <see cref="SnapshotChildren"/>.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The place among its siblings. Later widgets are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var index = Math.Clamp(value, 0, Math.Max(0, Siblings.Count - 1));
            if (index == SiblingIndex || !Siblings.Remove(this))
                return;
            Siblings.Insert(index, this);
            Parent?.AnnounceChildren();
        }
    }

    private List<Transform> Siblings => Parent?.children ?? Stage.RootList;

    public Transform GetChild(int index) => children[index];

    public Transform[] SnapshotChildren() => [.. children];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the parent's last child, or a root for null.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || SceneObject.IsDestroyed)
            return;
        if (parent is not null && (parent.SceneObject.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"{parent.SceneObject} cannot be the parent of {SceneObject}");

        var former = Parent;
        if (keepWorldPlacement)
            RelinkInPlace(parent);
        else
            Relink(parent);
        SceneObject.RefreshActivity();
        AnnounceParent();
        former?.AnnounceChildren();
        parent?.AnnounceChildren();
    }

    /// <summary>The transform has another parent; no component knows yet.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went or changed its place in the order.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>A direct child was switched on or off.</summary>
    protected internal virtual void OnChildActivityChanged() { }

    /// <summary>Tells the object's components that its rectangle has another size.</summary>
    protected void AnnounceSize() => owner?.Notify(static c => c.OnSizeChanged());

    internal void AttachTo(SceneObject sceneObject)
    {
        if (owner is not null)
            throw new InvalidOperationException($"The transform already belongs to {owner}");
        owner = sceneObject;
        Stage.RootList.Add(this);
    }

    internal void Unlink()
    {
        LeaveSiblings();
        Parent?.AnnounceChildren();
    }

    private void LeaveSiblings()
    {
        // From the end, because most objects are parented right after they are made.
        if (Siblings.LastIndexOf(this) is >= 0 and var index)
            Siblings.RemoveAt(index);
    }

    private void Relink(Transform? parent)
    {
        LeaveSiblings();
        Parent = parent;
        Siblings.Add(this);
        InvalidateWorld();
        OnParentChanged();
    }

    private void RelinkInPlace(Transform? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Relink(parent);
        var parentScale = parent?.WorldScale ?? Vector3.One;
        if (parentScale is { X: not 0, Y: not 0, Z: not 0 })
            LocalScale = scale / parentScale;
        Rotation = rotation;
        Position = position;
    }

    private void AnnounceChildren()
    {
        OnChildrenChanged();
        SceneObject.Notify(static c => c.OnChildrenChanged());
    }

    private void AnnounceParent()
    {
        SceneObject.Notify(static c => c.OnParentChanged());
        for (var i = 0; i < children.Count; i++)
            children[i].AnnounceParent();
    }
}
