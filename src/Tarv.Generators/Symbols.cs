/*
 * Answers questions about Roslyn symbols for the generators. SourceName and Identifier give text
 * that can be pasted into generated code, while the other methods classify types and fields or
 * list them in order. Attributes and marker types are recognised by simple name, without their
 * namespace.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tarv.Generators;

/// <summary>The questions that the generators ask about types and fields.</summary>
internal static class Symbols
{
    private static readonly SymbolDisplayFormat SourceFormat =
        SymbolDisplayFormat.FullyQualifiedFormat.AddMiscellaneousOptions(
            SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier
        );

    public static string SourceName(this ITypeSymbol type) => type.ToDisplayString(SourceFormat);

    public static string Identifier(this ISymbol symbol) =>
        SyntaxFacts.GetKeywordKind(symbol.Name) == SyntaxKind.None ? symbol.Name : "@" + symbol.Name;

    /// <summary>
    /// The name is given without its suffix: "TextForm" finds TextFormAttribute.
    /// </summary>
    public static AttributeData? Attribute(this ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == name + "Attribute");

    public static bool Has(this ISymbol symbol, string attribute) => symbol.Attribute(attribute) is not null;

    /// <summary>
    /// AllInterfaces includes inherited ones, so a class derived from a streamed class is streamed
    /// without naming the interface.
    /// </summary>
    public static bool IsStreamed(this ITypeSymbol type) =>
        type.AllInterfaces.Any(implemented => implemented.Name == "FExternalizable");

    /// <summary>
    /// The search starts at the parent, so EnumBase does not count as an enumeration itself.
    /// </summary>
    public static bool IsEnumeration(this ITypeSymbol type) =>
        type is { IsAbstract: false, BaseType: { } parent } && parent.Lineage().Any(level => level.Name == "EnumBase");

    /// <summary>The class and its bases, the root first.</summary>
    public static IEnumerable<INamedTypeSymbol> Lineage(this INamedTypeSymbol? type) =>
        type is null ? [] : type.BaseType.Lineage().Append(type);

    /// <summary>The fields that the class itself adds to the stream, in wire order.</summary>
    public static IEnumerable<IFieldSymbol> StreamedFields(this INamedTypeSymbol type) =>
        type.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic && !field.Has("NotStreamed"));
}
