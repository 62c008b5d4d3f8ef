using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarv.Engine.Objects;

/// <summary>Makes one copy of a live tree, in which whatever referred to the tree refers to the copy.</summary>
internal sealed class Copier
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, FieldInfo[]> Fields = [];

    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> originals = [];

    public static SceneObject Copy(SceneObject original) =>
        SceneObject.Build(() =>
        {
            var copier = new Copier();
            var copy = copier.CopyTree(original);
            copier.originals.ForEach(copier.FillTwin);
            return copy;
        });

    /// <summary>The fields that a copy takes over. The engine's bookkeeping in the base classes is not among them.</summary>
    public static FieldInfo[] FieldsOf(Type? type)
    {
        if (type is null || type == typeof(Component) || type == typeof(Transform))
            return [];
        if (!Fields.TryGetValue(type, out var fields))
        {
            var own = type.GetFields(AnyInstance | BindingFlags.DeclaredOnly);
            Fields[type] = fields = [
                .. own.Where(f => !f.IsDefined(typeof(NotCopiedAttribute))),
                .. FieldsOf(type.BaseType),
            ];
        }
        return fields;
    }

    private static T Blank<T>(T original)
        where T : class
    {
        var constructor = original.GetType().GetConstructors(AnyInstance).MinBy(c => c.GetParameters().Length)!;
        return (T)constructor.Invoke(new object?[constructor.GetParameters().Length]);
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name, Blank(original.Transform))
        {
            Layer = original.Layer,
            Tag = original.Tag,
        };
        copy.SetActive(original.ActiveSelf);
        twins[original] = copy;
        Pair(original.Transform, copy.Transform);
        foreach (var component in original.Components)
        {
            var twin = copy.Add(Blank(component));
            twin.Enabled = component.Enabled;
            Pair(component, twin);
        }
        foreach (var child in original.Transform.Children)
            CopyTree(child.SceneObject).Transform.SetParent(copy.Transform);
        return copy;
    }

    private void Pair(object original, object twin)
    {
        twins[original] = twin;
        originals.Add(original);
    }

    private void FillTwin(object original)
    {
        var twin = twins[original];
        if (original is Transform transform)
            ((Transform)twin).TakePlacementOf(transform);
        foreach (var field in FieldsOf(original.GetType()))
        {
            var value =
                original is Component { Wiring: { } wiring } && Wiring.IsHandler(field)
                    ? wiring.HandlerIn(field)
                    : field.GetValue(original);
            var mapped = Map(value);
            // A helper that the constructor made for itself must not be swapped for the original's.
            if (!(field.IsInitOnly && ReferenceEquals(mapped, value) && IsHelper(field.GetValue(twin))))
                field.SetValue(twin, mapped);
        }
    }

    private static bool IsHelper(object? value) => value is not (null or ValueType or string);

    private object? Map(object? value) =>
        value switch
        {
            null or string or Enum => value,
            Routine => null,
            _ when twins.TryGetValue(value, out var twin) => twin,
            _ when value.GetType().IsPrimitive => value,
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Rebind)]),
            ValueType => MapFields(value, RuntimeHelpers.GetObjectValue(value)),
            Array { Rank: 1 } array => MapArray(array),
            IList or IDictionary when value.GetType().Namespace == typeof(List<>).Namespace => MapCollection(value),
            ICloneable owned => twins[value] = owned.Clone(),
            _ => value,
        };

    private Delegate Rebind(Delegate handler)
    {
        if (handler.Target is not { } target)
            return handler;
        // A lambda's captured variables live in an object that the compiler made, and may point into the tree.
        var mapped = IsClosure(target) ? MapClosure(target) : twins.GetValueOrDefault(target, target);
        return mapped == target ? handler : Delegate.CreateDelegate(handler.GetType(), mapped, handler.Method);
    }

    private static bool IsClosure(object value) =>
        value.GetType().Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal);

    private object MapClosure(object closure)
    {
        if (twins.TryGetValue(closure, out var twin))
            return twin;
        twins[closure] = twin = RuntimeHelpers.GetUninitializedObject(closure.GetType());
        foreach (var field in FieldsOf(closure.GetType()))
            field.SetValue(twin, MapCaptured(field.GetValue(closure)));
        return twin;
    }

    /// <summary>Collections that a lambda captured belong to somebody else, and stay shared.</summary>
    private object? MapCaptured(object? value) =>
        value switch
        {
            null => null,
            Delegate => Map(value),
            _ when IsClosure(value) => MapClosure(value),
            _ => twins.GetValueOrDefault(value, value),
        };

    private object MapFields(object original, object twin)
    {
        foreach (var field in FieldsOf(original.GetType()))
            field.SetValue(twin, Map(field.GetValue(original)));
        return twin;
    }

    private Array MapArray(Array array)
    {
        var twin = (Array)(twins[array] = array.Clone());
        if (!array.GetType().GetElementType()!.IsPrimitive)
            for (var i = 0; i < array.Length; i++)
                twin.SetValue(Map(array.GetValue(i)), i);
        return twin;
    }

    private object MapCollection(object collection)
    {
        var twin = twins[collection] = Activator.CreateInstance(collection.GetType())!;
        if (collection is IDictionary entries)
            foreach (DictionaryEntry entry in entries)
                ((IDictionary)twin).Add(Map(entry.Key)!, Map(entry.Value));
        else
            foreach (var item in (IList)collection)
                ((IList)twin).Add(Map(item));
        return twin;
    }
}
