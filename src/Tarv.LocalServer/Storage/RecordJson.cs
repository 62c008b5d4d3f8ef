/*
 * Turns a record into the JSON text that Table keeps in its record column, and back. Both
 * directions share one set of options, whose factory claims ids, enumeration values and
 * externalizable objects and gives each such type an AsText converter; the serializer handles the
 * rest by property. Format and Parse must stay inverses, or rows already stored can no longer be
 * read.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// The stored form of the server's own records. Ids and enumeration values are texts, and may be keys; anything that
/// travels on the wire, a whole city too, is kept as its object stream.
/// </summary>
internal static class RecordJson
{
    /// <summary>
    /// Properties with only a getter are left out of the text, so whatever a record must keep needs
    /// a setter or init.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IgnoreReadOnlyProperties = true,
        Converters = { new SharedTypes() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    private sealed class SharedTypes : JsonConverterFactory
    {
        public override bool CanConvert(Type type) =>
            type == typeof(UUID) || EnumBase.IsEnum(type) || type.IsAssignableTo(typeof(FExternalizable));

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(AsText<>).MakeGenericType(type))!;
    }

    private sealed class AsText<T> : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            (T)Parse(reader.GetString()!);

        /// <summary>
        /// GetString reads a property name as it does a string value, so keys and values share one
        /// path.
        /// </summary>
        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Read(ref reader, type, options);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Format(value));

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(Format(value));

        private static string Format(T value) =>
            value is UUID or EnumBase
                ? value.ToString()!
                : Convert.ToBase64String(GameSerializer.INSTANCE.toBytes(value, withProtocolVersion: true));

        /// <summary>
        /// Bad text throws here, such as FormatException for a stray character or
        /// InvalidOperationException from Single for an unknown name, and Table.Read reports those
        /// as damage.
        /// </summary>
        private static object Parse(string text)
        {
            if (typeof(T) == typeof(UUID))
            {
                // Without its dashes the id is 32 hex digits, one 128-bit number:
                // 00000000-0000-0001-0000-000000000002 gives halves 1 and 2. A leading digit of 8
                // or more makes it negative, but both casts keep the bits.
                var bits = Int128.Parse(text.Replace("-", ""), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                return new UUID((long)(bits >> 64), (long)bits);
            }
            return EnumBase.IsEnum(typeof(T))
                ? EnumBase.GetEnumValues(typeof(T)).Single(value => value.name() == text)
                : GameSerializer.INSTANCE.deserialize<object>(
                    Convert.FromBase64String(text),
                    dynamic: true,
                    withProtocolVersion: true
                );
        }
    }
}
