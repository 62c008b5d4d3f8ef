using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tarv.Generators;

/// <summary>
/// A component's fields are set by its layout, not its constructor. Excusing them here, instead of with an initial
/// value, keeps the compiler's other warning: that a private field is never set at all.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class WiredFieldSuppressor : DiagnosticSuppressor
{
    private const string ComponentType = "Tarv.Engine.Objects.Component";

    private static readonly SuppressionDescriptor Rule = new("TARVS1", "CS8618", "A component is wired by its layout.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => ImmutableArray.Create(Rule);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (Diagnostic diagnostic in context.ReportedDiagnostics)
        {
            if (IsComponent(OwnerOf(diagnostic.Location, context)))
                context.ReportSuppression(Suppression.Create(Rule, diagnostic));
        }
    }

    private static ITypeSymbol? OwnerOf(Location location, SuppressionAnalysisContext context)
    {
        SyntaxNode? node = location.SourceTree?.GetRoot(context.CancellationToken).FindNode(location.SourceSpan);
        return node?.FirstAncestorOrSelf<TypeDeclarationSyntax>() is { } type
            ? context.GetSemanticModel(type.SyntaxTree).GetDeclaredSymbol(type) as ITypeSymbol
            : null;
    }

    private static bool IsComponent(ITypeSymbol? type) =>
        type is not null && (type.ToDisplayString() == ComponentType || IsComponent(type.BaseType));
}
