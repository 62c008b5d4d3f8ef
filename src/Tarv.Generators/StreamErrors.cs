/*
 * Holds the errors that StreamedClass reports while it places a class's fields, all built by one
 * helper so that they differ only in id and message.
 */
using Microsoft.CodeAnalysis;

namespace Tarv.Generators;

/// <summary>The declarations that would put something other than what they seem to on the wire.</summary>
internal static class StreamErrors
{
    /// <summary>
    /// The arguments are filled in by position, so the caller must pass the field's name before its
    /// type.
    /// </summary>
    public static readonly DiagnosticDescriptor NoForm = Error(
        "TARV001",
        "The object stream has no form for field '{0}' of type '{1}'; change the type or mark it [NotStreamed]"
    );

    public static readonly DiagnosticDescriptor HiddenField = Error(
        "TARV002",
        "'{0}' hides a field in an auto-property or a captured parameter; a streamed class declares its fields itself"
    );

    public static readonly DiagnosticDescriptor ScatteredFields = Error(
        "TARV003",
        "The streamed fields of '{0}' are in several files, which leaves their wire order undefined"
    );

    /// <summary>
    /// Error severity stops the build, so a class with a doubtful wire form is not merely warned
    /// about.
    /// </summary>
    private static DiagnosticDescriptor Error(string id, string message) =>
        new(id, "Invalid streamed class", message, "Serialization", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
