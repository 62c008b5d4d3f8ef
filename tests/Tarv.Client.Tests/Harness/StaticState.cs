using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarv.Client.Tests.Harness;

/// <summary>
/// The client's static fields as a new process has them. Putting them back restarts the game under a test that goes on
/// using the same types.
/// </summary>
internal sealed class StaticState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<(FieldInfo Field, object? Value)> values = [];
    private readonly List<object> emptyCollections = [];

    public StaticState()
    {
        // The asset handles only cache what never changes.
        var types = typeof(Game)
            .Assembly.GetTypes()
            .Where(type =>
                !type.ContainsGenericParameters
                && !type.IsDefined(typeof(CompilerGeneratedAttribute))
                && type != typeof(AssetTemplate)
            );
        foreach (var field in types.SelectMany(type => type.GetFields(Statics)).Where(field => !field.IsLiteral))
        {
            if (!field.IsInitOnly)
                values.Add((field, field.GetValue(null)));
            if (
                field.FieldType.GetMethod(nameof(IList.Clear), []) is not null
                && field.GetValue(null) is IEnumerable items
                && !items.GetEnumerator().MoveNext()
            )
                emptyCollections.Add(items);
        }
    }

    public void Restore()
    {
        values.ForEach(entry => entry.Field.SetValue(null, entry.Value));
        emptyCollections.ForEach(items => items.GetType().GetMethod(nameof(IList.Clear), [])!.Invoke(items, null));
    }
}
