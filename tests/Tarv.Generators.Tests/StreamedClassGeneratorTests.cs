/*
 * Runs the generator inside a Roslyn compilation made in memory and compares the ids of the
 * resulting errors. Each test supplies only class members; a helper wraps them in a partial class,
 * one syntax tree per text, and gathers errors from both the generator and the compiler.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tarv.Generators.Tests;

/// <summary>What the generator refuses. The bytes of what it accepts are tested with the object stream.</summary>
public class StreamedClassGeneratorTests
{
    /// <summary>
    /// The runtime's list of assembly paths also holds those the test project depends on, so the
    /// sample can use the serialization types.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    /// <summary>
    /// The match is exact: one error and no other. Each member must therefore be valid C# in
    /// itself, or a compiler error would join the expected id.
    /// </summary>
    [Theory]
    [InlineData("public uint size;", "TARV001")]
    [InlineData("public DayOfWeek day;", "TARV001")]
    [InlineData("public List<Version> versions;", "TARV001")]
    [InlineData("public Dictionary<int, int> unordered;", "TARV001")]
    [InlineData("public IEnumerable<int> lazy;", "TARV001")]
    [InlineData("public HashSet<int>? optionalSet;", "TARV001")]
    [InlineData("[DynamicField] public List<int> untyped;", "TARV001")]
    [InlineData("public int Count { get; set; }", "TARV002")]
    public void A_field_without_a_form_is_a_compile_error(string member, string error) =>
        Assert.Equal([error], ErrorsIn(member));

    [Fact]
    public void Fields_may_not_be_spread_over_files_but_behaviour_may()
    {
        Assert.Equal(["TARV003"], ErrorsIn("public int a;", "public int b;"));
        // Covers a keyword as a name and readonly fields. The second text holds a uint, refused
        // elsewhere, in another tree, and passes only because the attribute takes it out of
        // streaming.
        Assert.Empty(ErrorsIn("public readonly int @event, stream;", "[NotStreamed] public uint cache;"));
    }

    /// <summary>Compiles one streamed class, with each text as the members of a file of its own.</summary>
    private static IEnumerable<string> ErrorsIn(params string[] files)
    {
        var trees = files.Select(members =>
            CSharpSyntaxTree.ParseText(
                $$"""
                using System;
                using System.Collections.Generic;
                using Tarv.Shared.Serialization;
                public sealed partial class Sample : FExternalizable { {{members}} }
                """
            )
        );
        var options = new CSharpCompilationOptions(
            OutputKind.DynamicallyLinkedLibrary,
            nullableContextOptions: NullableContextOptions.Enable
        );

        CSharpGeneratorDriver
            .Create(new StreamedClassGenerator())
            .RunGeneratorsAndUpdateCompilation(
                CSharpCompilation.Create("Sample", trees, References, options),
                out var completed,
                out var reported
            );
        // Diagnostics of the completed compilation include those in generated code, so an empty
        // result also means that this code compiles.
        return reported
            .Concat(completed.GetDiagnostics())
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
            .Select(diagnostic => diagnostic.Id);
    }
}
