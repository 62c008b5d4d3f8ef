using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tarv.Generators;

/// <summary>
/// Completes every partial class that implements <c>FExternalizable</c>, so that its field list is the only statement
/// of its wire form and reading cannot drift from writing.
/// </summary>
[Generator]
public sealed class StreamedClassGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var classes = context.SyntaxProvider.CreateSyntaxProvider(
            static (node, _) => IsCandidate(node),
            static (syntax, cancellation) =>
                syntax.SemanticModel.GetDeclaredSymbol(syntax.Node, cancellation) is INamedTypeSymbol type
                && type.IsStreamed()
                && syntax.Node == FirstCandidateOf(type)
                    ? type
                    : null
        );

        context.RegisterSourceOutput(
            classes.Where(static type => type is not null),
            static (output, type) => new StreamedClass(type!, output).Generate()
        );
    }

    private static bool IsCandidate(SyntaxNode node) =>
        node is ClassDeclarationSyntax { BaseList: not null } declaration
        && declaration.Modifiers.Any(SyntaxKind.PartialKeyword);

    // A class spread over several files must still be generated only once.
    private static SyntaxNode FirstCandidateOf(INamedTypeSymbol type) =>
        type.DeclaringSyntaxReferences.Select(reference => reference.GetSyntax()).First(IsCandidate);
}
