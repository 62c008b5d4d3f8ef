/*
 * Keeps an identifier as two signed 64-bit halves and compares, hashes and prints it by value,
 * with both operators and the untyped Equals ending in the typed one.
 */
namespace Tarv.Shared.Core;

/// <summary>The 128-bit identifier of users, clans and replays. The server makes them; the client only passes them on.</summary>
public sealed class UUID : IEquatable<UUID>, IComparable<UUID>
{
    private readonly long mostSigBits;
    private readonly long leastSigBits;

    public UUID(long mostSigBits, long leastSigBits)
    {
        this.mostSigBits = mostSigBits;
        this.leastSigBits = leastSigBits;
    }

    public long getMostSignificantBits() => mostSigBits;

    public long getLeastSignificantBits() => leastSigBits;

    /// <summary>
    /// The null test is a pattern, since == here would call this operator again without end.
    /// </summary>
    public static bool operator ==(UUID? a, UUID? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(UUID? a, UUID? b) => !(a == b);

    public bool Equals(UUID? other) =>
        other is not null && mostSigBits == other.mostSigBits && leastSigBits == other.leastSigBits;

    public override bool Equals(object? obj) => Equals(obj as UUID);

    public override int GetHashCode() => (mostSigBits ^ leastSigBits).GetHashCode();

    /// <summary>
    /// Halves compare as signed numbers, so an identifier printed with a leading f sorts before one
    /// with a leading 0.
    /// </summary>
    public int CompareTo(UUID? other) =>
        mostSigBits != other!.mostSigBits
            ? Sys.Compare(mostSigBits, other.mostSigBits)
            : Sys.Compare(leastSigBits, other.leastSigBits);

    public override string ToString()
    {
        // Padding each half to 16 digits keeps the cuts below valid: halves 1 and 2 give
        // 00000000-0000-0001-0000-000000000002.
        var hex = $"{mostSigBits:x16}{leastSigBits:x16}";
        return $"{hex[..8]}-{hex[8..12]}-{hex[12..16]}-{hex[16..20]}-{hex[20..]}";
    }
}
