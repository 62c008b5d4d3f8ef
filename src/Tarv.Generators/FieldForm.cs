/*
 * Turns the type of a field into two pieces of C# source text, one that reads the value and one
 * that writes it, for a generator to paste into its output. A field is first sorted into
 * collection or single value. Collections build their text by recursion, wrapping the forms of
 * their elements in lambdas, while single values choose between an inline call and a dynamic one.
 * Null means unsupported and passes up through the recursion, so one unsupported element rejects
 * the whole field.
 */
using Microsoft.CodeAnalysis;

namespace Tarv.Generators;

/// <summary>
/// How one value travels: the expression that reads it from <c>stream</c>, and the call that writes a given
/// expression to <c>stream</c>.
/// </summary>
internal sealed record FieldForm(string Read, Func<string, string> Write)
{
    private const string Collections = "global::Tarv.Shared.Serialization.Streams.CollectionForms";

    /// <summary>
    /// The lambda parameter has to be called stream, because the text in Read refers to it by that
    /// name.
    /// </summary>
    private string Reader => $"static stream => {Read}";

    private string Writer => $"static (stream, value) => {Write("value")}";

    /// <summary>The field's form, or null when the stream has none for it.</summary>
    public static FieldForm? Of(IFieldSymbol field)
    {
        if (!IsCollection(field.Type))
            return OfValue(field.Type, field.Has("DynamicField"));

        // A dynamic collection would come back without its element type.
        return field.Has("DynamicField") ? null : OfCollection(field.Type, field.Has("DynamicElements"));
    }

    /// <summary>
    /// A string is enumerable too, but travels as one value. A streamed type that is enumerable
    /// also counts as a value.
    /// </summary>
    private static bool IsCollection(ITypeSymbol type) =>
        type is IArrayTypeSymbol
        || (
            type.SpecialType != SpecialType.System_String
            && !type.IsStreamed()
            && type.AllInterfaces.Any(face => face.SpecialType == SpecialType.System_Collections_IEnumerable)
        );

    /// <summary>
    /// Closes the recursion for nested collections: the item of List&lt;List&lt;int&gt;&gt; comes
    /// back through OfCollection, and only the inner int reaches OfValue. The dynamic flag is
    /// handed down unchanged until it meets a value.
    /// </summary>
    private static FieldForm? OfElement(ITypeSymbol type, bool forceDynamic) =>
        IsCollection(type) ? OfCollection(type, forceDynamic) : OfValue(type, forceDynamic);

    private static FieldForm? OfCollection(ITypeSymbol type, bool forceDynamic)
    {
        // Only an explicit ? sets this. A type from code without nullable annotations takes the
        // plain form.
        bool shared = type.NullableAnnotation == NullableAnnotation.Annotated;
        // Types are matched by name and number of type arguments, not by namespace. Byte arrays
        // take the shared form even when not nullable, whereas a nullable HashSet, an array of
        // higher rank or any other collection falls through to null.
        return type switch
        {
            IArrayTypeSymbol { Rank: 1, ElementType: var item } => Sequence(
                "Array",
                item,
                forceDynamic,
                shared || item.SpecialType == SpecialType.System_Byte
            ),
            INamedTypeSymbol { Name: "List" or "IList" or "IReadOnlyList", TypeArguments: { Length: 1 } item } =>
                Sequence("List", item[0], forceDynamic, shared),
            INamedTypeSymbol { Name: "HashSet", TypeArguments: { Length: 1 } item } when !shared => Sequence(
                "Set",
                item[0],
                forceDynamic,
                shared
            ),
            INamedTypeSymbol { Name: "LinkedHashMap", TypeArguments: { Length: 2 } entry } => Map(
                entry[0],
                entry[1],
                forceDynamic,
                shared
            ),
            _ => null,
        };
    }

    private static FieldForm? Sequence(string kind, ITypeSymbol itemType, bool forceDynamic, bool shared)
    {
        if (OfElement(itemType, forceDynamic) is not { } item)
            return null;

        string types = $"<{itemType.SourceName()}>";
        string read = shared ? $"readShared{kind}" : $"read{kind}";
        // The reader depends on the kind, since it must build that collection, but all unshared
        // kinds share writeItems. List<int> thus pairs readList, given stream.readInt32(), with
        // writeItems, given stream.writeInt32(value).
        string write = shared ? $"writeShared{kind}" : "writeItems";
        return new(
            $"{Collections}.{read}{types}(stream, {item.Reader})",
            value => $"{Collections}.{write}{types}(stream, {value}, {item.Writer})"
        );
    }

    private static FieldForm? Map(ITypeSymbol keyType, ITypeSymbol itemType, bool forceDynamic, bool shared)
    {
        // The dynamic mark applies to the map's values only; keys keep the form that their own
        // type calls for.
        if (OfElement(keyType, forceDynamic: false) is not { } key || OfElement(itemType, forceDynamic) is not { } item)
            return null;

        string types = $"<{keyType.SourceName()}, {itemType.SourceName()}>";
        string read = shared ? "readSharedMap" : "readMap";
        string write = shared ? "writeSharedMap" : "writeEntries";
        return new(
            $"{Collections}.{read}{types}(stream, {key.Reader}, {item.Reader})",
            value => $"{Collections}.{write}{types}(stream, {value}, {key.Writer}, {item.Writer})"
        );
    }

    private static FieldForm? OfValue(ITypeSymbol type, bool forceDynamic)
    {
        var dynamic = new FieldForm(
            $"stream.readDynamicObject<{type.SourceName()}>()",
            value => $"stream.writeDynamicObject({value})"
        );

        // The compiler reports an unknown type itself; a second error would only hide that one.
        if (type.TypeKind is TypeKind.Interface or TypeKind.TypeParameter or TypeKind.Error)
            return dynamic;
        // Object is a concrete class without an inline form, so the checks below would reject it.
        if (type.SpecialType == SpecialType.System_Object)
            return dynamic;
        // An int? goes dynamic because int has an inline form; a nullable of an unsupported struct
        // is rejected.
        if (type is INamedTypeSymbol { ConstructedFrom.SpecialType: SpecialType.System_Nullable_T } optional)
            return InlineForm(optional.TypeArguments[0]) is null ? null : dynamic;
        // This comes before forceDynamic is looked at, so the mark cannot rescue an unsupported
        // concrete type.
        if (InlineForm(type) is not { } inline)
            return type.IsAbstract ? dynamic : null;

        // The inline form constructs exactly the declared type, so a value of a subclass would
        // come back as its base. Structs count as sealed and can stay inline.
        bool isPolymorphic = type.IsStreamed() && !type.IsSealed;
        bool mustBeDynamic = forceDynamic || type.NullableAnnotation == NullableAnnotation.Annotated || IsShared(type);
        return isPolymorphic || mustBeDynamic ? dynamic : inline;
    }

    /// <summary>The mark holds for the subclasses too: a hall is one object, whichever of its holders names it.</summary>
    private static bool IsShared(ITypeSymbol type) =>
        type is INamedTypeSymbol named && named.Lineage().Any(level => level.Has("SerializerNonInlinable"));

    /// <summary>
    /// Abstract streamed types are left out because the read text calls a constructor; OfValue
    /// makes them dynamic instead.
    /// </summary>
    private static FieldForm? InlineForm(ITypeSymbol type) =>
        type.SpecialType switch
        {
            SpecialType.System_Boolean => Named("Boolean"),
            SpecialType.System_Byte => Named("Byte"),
            SpecialType.System_Int16 => Named("Int16"),
            SpecialType.System_Char => Named("Char"),
            SpecialType.System_Int32 => Named("Int32"),
            SpecialType.System_Int64 => Named("Int64"),
            SpecialType.System_Single => Named("Float"),
            SpecialType.System_Double => Named("Double"),
            SpecialType.System_String => Named("UtfString"),
            _ when type.Name == "UUID" => Named("UUID"),
            _ when type.IsEnumeration() => new(
                $"stream.readEnumValue<{type.SourceName()}>()",
                value => $"stream.writeEnumValue({value})"
            ),
            _ when type.IsStreamed() && !type.IsAbstract => new(
                $"new {type.SourceName()}(stream)",
                value => $"stream.writeInline({value})"
            ),
            _ => null,
        };

    private static FieldForm Named(string kind) => new($"stream.read{kind}()", value => $"stream.write{kind}({value})");
}
