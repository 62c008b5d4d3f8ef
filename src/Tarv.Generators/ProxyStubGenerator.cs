/*
 * Implements each marked interface with a sealed class that only forwards. Initialize registers a
 * pipeline that picks out interface declarations by their attribute, and Generate then turns each
 * symbol into one source file. It asks Forwarder for one line per method, and relies on the
 * helpers in Symbols for names that compile.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tarv.Generators;

/// <summary>
/// Gives each service interface marked <c>[ProxyStub]</c> a class whose methods hand their return type, name and
/// arguments to one callback.
/// </summary>
[Generator]
public sealed class ProxyStubGenerator : IIncrementalGenerator
{
    private const string Calls = "Tarv.Shared.Messages.Calls";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var services = context.SyntaxProvider.ForAttributeWithMetadataName(
            $"{Calls}.ProxyStubAttribute",
            static (node, _) => node is InterfaceDeclarationSyntax,
            static (marked, _) => (INamedTypeSymbol)marked.TargetSymbol
        );
        context.RegisterSourceOutput(services, Generate);
    }

    private static void Generate(SourceProductionContext output, INamedTypeSymbol service)
    {
        var file = new SourceFile(service);
        file.Open(
            $"public sealed class {service.Name}ProxyStub(global::{Calls}.ServiceCallback callback) : {service.SourceName()}"
        );
        file.Line($"private readonly global::{Calls}.ServiceCallback callback = callback;");
        foreach (var method in service.GetMembers().OfType<IMethodSymbol>())
            file.Line(Forwarder(method));
        output.AddSource(file.Name, file.Finish());
    }

    private static string Forwarder(IMethodSymbol method)
    {
        string result = method.ReturnType.SourceName();
        string parameters = string.Join(", ", method.Parameters.Select(p => $"{p.Type.SourceName()} {p.Identifier()}"));
        string arguments = string.Join(", ", method.Parameters.Select(p => p.Identifier()));
        // This format omits the `?` of nullable reference types, which `typeof` does not accept.
        string resultType = method.ReturnType.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        // A void method needs no cast, since its expression body may discard the callback's
        // result.
        string cast = method.ReturnsVoid ? "" : $"({result})";
        return $"public {result} {method.Identifier()}({parameters}) => "
            + $"{cast}this.callback(typeof({resultType}), \"{method.Name}\", [{arguments}]);";
    }
}
