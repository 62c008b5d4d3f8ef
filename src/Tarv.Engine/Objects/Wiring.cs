using System.Reflection;

namespace Tarv.Engine.Objects;

/// <summary>
/// The handlers that a component had when it was built. A copy takes over these and no others, because its own
/// components subscribe again when they are created and started.
/// </summary>
internal sealed class Wiring(Dictionary<FieldInfo, Delegate> handlers)
{
    private static readonly Wiring None = new([]);

    public static Wiring Of(Component component)
    {
        Dictionary<FieldInfo, Delegate>? handlers = null;
        foreach (var field in CopyPlan.For(component.GetType()).HandlerFields)
            if (field.GetValue(component) is Delegate handler)
                (handlers ??= [])[field] = handler;
        return handlers is null ? None : new(handlers);
    }

    public static bool IsHandler(FieldInfo field) => field.FieldType.IsAssignableTo(typeof(Delegate));

    public Delegate? HandlerIn(FieldInfo field) => handlers.GetValueOrDefault(field);
}
