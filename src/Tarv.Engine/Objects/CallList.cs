using System.Reflection;

namespace Tarv.Engine.Objects;

/// <summary>
/// The running components that override one per-frame call, in the order in which they joined. Components that leave
/// the call alone are never listed, so idle objects cost a frame nothing.
/// </summary>
internal sealed class CallList(string methodName, Action<Component> call)
{
    private readonly Dictionary<Type, bool> overriders = [];
    private readonly Dictionary<Component, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component?> slots = [];

    public void Add(Component component)
    {
        if (Overrides(component.GetType()) && slotOf.TryAdd(component, slots.Count))
            slots.Add(component);
    }

    public void Remove(Component component)
    {
        // The slot is only emptied, since the list may be running.
        if (slotOf.Remove(component, out var slot))
            slots[slot] = null;
    }

    public void Run()
    {
        if (slots.Count > slotOf.Count)
            Compact();
        for (int i = 0, count = slots.Count; i < count; i++)
            slots[i]?.Call(call);
    }

    private void Compact()
    {
        slots.RemoveAll(static slot => slot is null);
        for (var i = 0; i < slots.Count; i++)
            slotOf[slots[i]!] = i;
    }

    private bool Overrides(Type type)
    {
        if (!overriders.TryGetValue(type, out var overrides))
        {
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            overriders[type] = overrides = method?.DeclaringType != typeof(Component);
        }
        return overrides;
    }
}
