using System.Collections;
using System.Globalization;

namespace Tarv.LocalServer.Content.Yaml;

/// <summary>
/// Makes objects of content, strictly: an unknown key, a missing value or one of the wrong form is a fault. It fills
/// any class with a parameterless constructor, and arrays, lists, sets, maps, interpolation tables and weighted
/// choices of such. Where several classes fit, a tag names the one that is meant.
/// </summary>
public sealed class ContentBinder
{
    /// <summary>Members, as <c>Class.member</c>, that may be left out although they then stay zero or empty.</summary>
    public IReadOnlyCollection<string> Optional { get; init; } = [];

    /// <summary>Members, as <c>Class.member</c>, that are worked out later and that content must not give.</summary>
    public IReadOnlyCollection<string> Derived { get; init; } = [];

    public T Bind<T>(ContentNode node) => (T)Bind(node, typeof(T));

    /// <summary>The classes that can stand where the type is asked for.</summary>
    internal static IEnumerable<Type> KindsOf(Type type) =>
        type.IsSealed || type.IsGenericType
            ? [type]
            : type.Assembly.GetTypes().Where(kind => !kind.IsAbstract && kind.IsAssignableTo(type));

    private object Bind(ContentNode node, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (ScalarParser.Handles(type))
            return ScalarParser.Parse(node, type);
        if (type.IsArray)
            return BindArray(node, type.GetElementType()!);
        return type.IsGenericType ? BindCollection(node, type) : BindObject(AsMap(node), type);
    }

    private object BindCollection(ContentNode node, Type type)
    {
        var kind = type.GetGenericTypeDefinition();
        var parts = type.GetGenericArguments();
        if (node is MapNode { Tag: not null })
            throw node.Fault("cannot have a tag");

        if (kind == typeof(IReadOnlyList<>))
            return BindArray(node, parts[0]);
        if (kind == typeof(List<>) || kind == typeof(HashSet<>))
            return Activator.CreateInstance(type, [BindArray(node, parts[0])])!;
        if (kind == typeof(LinkedHashMap<,>) || kind == typeof(IReadOnlyDictionary<,>))
            return BindMap(node, typeof(LinkedHashMap<,>), parts[0], parts[1]);
        if (kind == typeof(Interpolator<,>))
            return Activator.CreateInstance(type, BindMap(node, typeof(SortedDictionary<,>), parts[0], parts[1]))!;
        if (kind == typeof(WeightMap<>))
            return typeof(WeightMap)
                .GetMethod(nameof(WeightMap.from))!
                .MakeGenericMethod(parts)
                .Invoke(null, [BindMap(node, typeof(LinkedHashMap<,>), parts[0], typeof(float))])!;
        throw new NotSupportedException($"Content cannot fill a {type}");
    }

    private Array BindArray(ContentNode node, Type itemType)
    {
        var items = ItemsOf(node);
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Bind(items[i], itemType), i);
        return array;
    }

    /// <summary>A list whose positions matter may be written as a mapping with the keys 0, 1, 2 and so on.</summary>
    private static IReadOnlyList<ContentNode> ItemsOf(ContentNode node)
    {
        if (node is ListNode list)
            return list.Items;
        if (node is not MapNode { Tag: null } numbered)
            throw node.Fault("must be a list");

        foreach (var (position, (key, item)) in numbered.Entries.Index())
            item.Require(key == position.ToString(CultureInfo.InvariantCulture), $"must be numbered {position}");
        return numbered.Entries.Values;
    }

    private IDictionary BindMap(ContentNode node, Type kind, Type keyType, Type valueType)
    {
        var map = (IDictionary)Activator.CreateInstance(kind.MakeGenericType(keyType, valueType))!;
        foreach (var (text, value) in AsMap(node).Entries)
        {
            var key = Bind(new ScalarNode(value.File, value.Line, value.Entry, text), keyType);
            value.Require(!map.Contains(key), "repeats an earlier key");
            map.Add(key, Bind(value, valueType));
        }
        return map;
    }

    private object BindObject(MapNode node, Type type)
    {
        var kind = KindOf(node, type);
        var target = Activator.CreateInstance(kind)!;
        var members = ContentMember.Of(kind).Where(member => !Derived.Contains(member.FullName)).ToList();

        foreach (var (key, value) in node.Entries)
        {
            var member = members.Find(member => member.Key == key) ?? throw value.Fault($"is not a key of {kind.Name}");
            var isLeftEmpty = member.IsNullable && value is ScalarNode { Text: null };
            member.Set(target, isLeftEmpty ? null : Bind(value, member.Type));
        }

        foreach (var member in members.Where(member => !node.Entries.ContainsKey(member.Key)))
            node.At(member.Key).Require(member.HasDefault(target) || Optional.Contains(member.FullName), "is missing");
        return target;
    }

    private static Type KindOf(MapNode node, Type type)
    {
        if (node.Tag == null && !type.IsAbstract)
            return type;

        var kinds = KindsOf(type).ToList();
        return kinds.Find(kind => kind.Name == node.Tag)
            ?? throw node.Fault($"needs one of the tags {string.Join(", ", kinds.Select(kind => $"!{kind.Name}"))}");
    }

    private static MapNode AsMap(ContentNode node) => node as MapNode ?? throw node.Fault("must be a mapping");
}
