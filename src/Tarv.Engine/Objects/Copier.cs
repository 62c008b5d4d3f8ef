/*
 * Copies a tree in two passes that share the twins map from each original to its counterpart.
 * CopyTree first makes blank objects, transforms and components for the whole tree; FillTwin then
 * gives the transforms and components their field values, passing each through Map. As the tree's
 * twins exist by then, a field may point forward, back or in a circle. It runs inside
 * SceneObject.Build, so copied components are created only after their fields are set.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Tarv.Engine.Objects;

/// <summary>Makes one copy of a live tree, in which whatever referred to the tree refers to the copy.</summary>
internal sealed class Copier
{
    /// <summary>
    /// Keys compare by reference, so two equal but separate lists get a twin each. Duplicated
    /// lists, arrays and closures are entered too, so what two fields share stays shared in the
    /// copy.
    /// </summary>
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

    private static T Blank<T>(T original)
        where T : class => (T)CopyPlan.For(original.GetType()).NewBlank();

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
            // CopyPlan leaves out the fields declared by Component, so FillTwin would not carry
            // this over.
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
        // Plans also leave out Transform's own fields, so placement is taken over separately and
        // the loop covers only a subclass's fields.
        var twin = twins[original];
        if (original is Transform transform)
            ((Transform)twin).TakePlacementOf(transform);
        var plan = CopyPlan.For(original.GetType());
        var wiring = (original as Component)?.Wiring;
        foreach (var field in plan.Fields)
        {
            // A handler attached after its component's wiring was recorded is not copied. Without
            // wiring, the field's present value counts.
            var value =
                wiring is not null && Wiring.IsHandler(field) ? wiring.HandlerIn(field) : field.GetValue(original);
            // If Map returns the same reference and the twin's constructor made its own helper,
            // the twin keeps that helper. Whatever Map replaced is stored, even in a read-only
            // field.
            var mapped = Map(value);
            if (!ReferenceEquals(mapped, value) || !plan.HoldsOwnHelper(field))
                field.SetValue(twin, mapped);
        }
    }

    /// <summary>
    /// The order of cases matters: twins are looked up before anything is duplicated. An object[,]
    /// is not of rank 1 and its type is in System, so it falls to ICloneable, and its clone still
    /// holds the original elements.
    /// </summary>
    private object? Map(object? value) =>
        value switch
        {
            null or string => value,
            Routine => null,
            ValueType when CopyPlan.For(value.GetType()).IsPlainData => value,
            _ when twins.TryGetValue(value, out var twin) => twin,
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Rebind)]),
            ValueType => MapFields(value, RuntimeHelpers.GetObjectValue(value)),
            Array { Rank: 1 } array => MapArray(array),
            IList or IDictionary when value.GetType().Namespace == typeof(List<>).Namespace => MapCollection(value),
            ICloneable owned => twins[value] = owned.Clone(),
            _ => value,
        };

    /// <summary>
    /// Only a handler whose target is a closure or has a twin is bound anew. Static methods and
    /// methods of outside objects come back unchanged.
    /// </summary>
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
        // Entered before its fields are mapped, so a closure that captures itself does not recurse
        // forever.
        twins[closure] = twin = RuntimeHelpers.GetUninitializedObject(closure.GetType());
        foreach (var field in CopyPlan.For(closure.GetType()).Fields)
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
        foreach (var field in CopyPlan.For(original.GetType()).Fields)
            field.SetValue(twin, Map(field.GetValue(original)));
        return twin;
    }

    private Array MapArray(Array array)
    {
        // A float[] is finished once cloned, but a Component[] still holds the originals and needs
        // each element mapped.
        var twin = (Array)(twins[array] = array.Clone());
        if (!CopyPlan.For(array.GetType().GetElementType()!).IsPlainData)
            for (var i = 0; i < array.Length; i++)
                twin.SetValue(Map(array.GetValue(i)), i);
        return twin;
    }

    private object MapCollection(object collection)
    {
        // Entered while still empty, so that a list containing itself maps to this twin.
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
