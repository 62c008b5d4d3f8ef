/*
 * Generates a constructor that fills the fields from a stream, writeExternal, a constructor for
 * ordinary use and, on request, ToString. Generate is the entry point: each step appends to the
 * shared SourceFile, so the class must be opened first and the file finished last. Reader and
 * writer are both made from the one list that PlaceFields returns, which keeps their order equal.
 * Reading and writing inherited fields is left to the base class.
 */
using Microsoft.CodeAnalysis;

namespace Tarv.Generators;

/// <summary>Writes the generated half of one streamed class, leaving out whatever the class declares itself.</summary>
internal sealed class StreamedClass(INamedTypeSymbol type, SourceProductionContext output)
{
    private const string Streams = "global::Tarv.Shared.Serialization.Streams";
    private const string RecordText = "global::Tarv.Shared.Serialization.RecordText";

    private readonly SourceFile file = new(type);
    private readonly bool hasStreamedBase = type.BaseType?.IsStreamed() == true;
    /// <summary>
    /// Generated code cannot name an implicitly declared field, such as an auto-property's backing
    /// field. PlaceFields reports those instead.
    /// </summary>
    private readonly IFieldSymbol[] ownFields = [.. type.StreamedFields().Where(field => !field.IsImplicitlyDeclared)];
    /// <summary>
    /// Root first, so that the order matches the parameters of the base's own filling constructor.
    /// If A holds x, B adds y and C adds z, then C takes (x, y, z) and passes on (x, y).
    /// </summary>
    private readonly IFieldSymbol[] baseFields =
    [
        .. type.BaseType.Lineage().Where(level => level.IsStreamed()).SelectMany(level => level.StreamedFields()),
    ];

    private IEnumerable<IFieldSymbol> AllFields => baseFields.Concat(ownFields);

    public void Generate()
    {
        OpenClass(type);
        AddStreamMembers();
        AddPlainConstructor();
        if (type.Attribute("TextForm") is { } textForm)
            AddTextForm(textForm);
        output.AddSource(file.Name, file.Finish());
    }

    /// <summary>
    /// Recurses outwards before it opens its own level, so a nested class ends up inside its
    /// enclosing classes. Those must be partial too, or the result does not compile.
    /// </summary>
    private void OpenClass(INamedTypeSymbol level)
    {
        if (level.ContainingType is { } outer)
            OpenClass(outer);
        file.Open($"partial class {level.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)}");
    }

    private void AddStreamMembers()
    {
        bool needsReader = !type.InstanceConstructors.Any(IsReadingConstructor);
        bool needsWriter = type.GetMembers("writeExternal").IsEmpty;
        // With both members handwritten the fields are never placed, so none of the field errors
        // can arise for such a class.
        if (!needsReader && !needsWriter)
            return;

        var fields = PlaceFields();
        if (needsReader)
            AddReadingConstructor(fields.Select(field => $"{field.Access} = {field.Form.Read}"));
        if (needsWriter)
            AddWriteExternal(fields.Select(field => field.Form.Write(field.Access)));
    }

    /// <summary>
    /// Reports a problem and carries on, leaving out a field without a form, so that one build can
    /// show several errors.
    /// </summary>
    private List<(string Access, FieldForm Form)> PlaceFields()
    {
        if (type.StreamedFields().Any(field => field.IsImplicitlyDeclared))
            Report(StreamErrors.HiddenField, type, type.Name);
        if (ownFields.Select(field => field.Locations[0].SourceTree).Distinct().Count() > 1)
            Report(StreamErrors.ScatteredFields, type, type.Name);

        List<(string, FieldForm)> placed = [];
        foreach (var field in ownFields)
        {
            if (FieldForm.Of(field) is { } form)
                placed.Add((Access(field), form));
            else
                Report(StreamErrors.NoForm, field, field.Name, field.Type.ToDisplayString());
        }
        return placed;
    }

    private void AddReadingConstructor(IEnumerable<string> reads)
    {
        string parameter = $"{Streams}.FInputStream stream";
        // Base constructors run first, so with a streamed base the registration is left to the
        // base. Without one, the object registers itself before it reads its first field.
        if (hasStreamedBase)
            AddFillingConstructor(parameter, "stream", reads);
        else
            AddFillingConstructor(parameter, "", reads.Prepend("stream.registerObjectRef(this)"));
    }

    private void AddWriteExternal(IEnumerable<string> writes)
    {
        // A sealed class may not declare a new virtual member, hence the empty case. The base
        // writes its fields first, just as its constructor reads them first.
        string modifier =
            hasStreamedBase ? "override "
            : type.IsSealed ? ""
            : "virtual ";
        file.Member(
            $"public {modifier}void writeExternal({Streams}.FOutputStream stream)",
            hasStreamedBase ? writes.Prepend("base.writeExternal(stream)") : writes
        );
    }

    /// <summary>The reading constructor displaces the implicit one, so a class with none of its own is given one.</summary>
    private void AddPlainConstructor()
    {
        // The compiler's own default constructor is listed here as implicitly declared, so this is
        // true when the class has written none.
        bool declaresNone = type.InstanceConstructors.All(constructor => constructor.IsImplicitlyDeclared);
        // Read-only fields can be set only during construction, so one anywhere in the lineage
        // calls for a parameter per field. A class with handwritten constructors gets this only by
        // asking with the attribute.
        if (type.Has("ValueConstructor") || (declaresNone && AllFields.Any(field => field.IsReadOnly)))
            AddFillingConstructor(
                string.Join(", ", AllFields.Select(field => $"{field.Type.SourceName()} {field.Identifier()}")),
                string.Join(", ", baseFields.Select(field => field.Identifier())),
                ownFields.Select(field => $"{Access(field)} = {field.Identifier()}")
            );
        else if (declaresNone)
            file.Member(ConstructorHeader(parameters: "", baseArguments: ""), []);
    }

    private void AddFillingConstructor(string parameters, string baseArguments, IEnumerable<string> statements)
    {
        // Without the attribute, callers would have to set the required fields again in an
        // initializer. Base fields count as well, because a constructor that chains to one with
        // this attribute must carry it too.
        if (AllFields.Any(field => field.IsRequired))
            file.Line("[global::System.Diagnostics.CodeAnalysis.SetsRequiredMembers]");
        file.Member(ConstructorHeader(parameters, baseArguments), statements);
    }

    private string ConstructorHeader(string parameters, string baseArguments) =>
        $"{(type.IsAbstract ? "protected" : "public")} {type.Name}({parameters}) : base({baseArguments})";

    private void AddTextForm(AttributeData request)
    {
        // The first named argument is taken as the title whatever it is called. Without one the
        // class name serves.
        string name = request.NamedArguments.FirstOrDefault().Value.Value as string ?? type.Name;
        var chosen = request.ConstructorArguments.SelectMany(names => names.Values).Select(item => (string)item.Value!);
        var parts = (chosen.Any() ? chosen : AllFields.Select(field => field.Name)).Select(TextOfField);
        // The braces are escaped twice, once for this string and once for the generated one: four
        // here become two in the source and one in the printed text, as in `Pos{x=...}`.
        file.Line($"public override string ToString() => $\"{name}{{{{{string.Join(", ", parts)}}}}}\";");
    }

    private string TextOfField(string name)
    {
        var field = type.Lineage().SelectMany(level => level.GetMembers(name)).OfType<IFieldSymbol>().FirstOrDefault();
        string quote = field?.Type.SpecialType == SpecialType.System_String ? "'" : "";
        // The parentheses are needed because the colons of `global::` would otherwise start a
        // format specifier. An `@` is legal before any identifier, so keywords need no test here.
        return $"{name}={quote}{{({RecordText}.of(this.@{name}))}}{quote}";
    }

    private static bool IsReadingConstructor(IMethodSymbol constructor) =>
        constructor.Parameters.Length == 1 && constructor.Parameters[0].Type.Name == "FInputStream";

    private static string Access(IFieldSymbol field) => "this." + field.Identifier();

    private void Report(DiagnosticDescriptor error, ISymbol place, params object[] arguments) =>
        output.ReportDiagnostic(Diagnostic.Create(error, place.Locations[0], arguments));
}
