using System.Globalization;

namespace Tarv.Shared.Serialization.Hashing;

/// <summary>
/// Folds a whole object graph into one number, so that client and server can tell whether their states agree.
/// Class names, field names and the sharing of objects all count.
/// </summary>
public static partial class Hasher
{
    public static StateHash compute(object? o, bool debug = false, byte[]? serialized = null)
    {
        var writer = debug ? new DebugWriter() : new Writer();
        writer.appendObject(o);
        return writer.toStateHash(serialized);
    }

    /// <summary>Says where the state parts from the hash, or gives null when they agree or there is no hash.</summary>
    public static string? validate(object? o, StateHash? hash)
    {
        if (hash is null)
            return null;

        var validator = new Validator(hash);
        try
        {
            validator.appendObject(o);
        }
        catch (HashValidationException mismatch)
        {
            return mismatch.Message;
        }

        long computed = validator.getHash();
        return computed == hash.stateHash ? null : $"Hash mismatch computed: {computed} provided: {hash.stateHash}";
    }

    private sealed class DebugWriter : Writer
    {
        private readonly List<byte> stateHashHistory = [];

        public override StateHash toStateHash(byte[]? serialized) =>
            new(getHash(), stateHashHistory.ToArray(), serialized);

        public override void append(int v)
        {
            base.append(v);
            stateHashHistory.Add((byte)v);
        }
    }

    private sealed class Validator(StateHash stateHash) : Writer
    {
        private int pos;

        public override void append(int v)
        {
            base.append(v);

            // A walk that outruns the history is left to the final comparison of the hashes.
            if (stateHash.stateHashHistory is not { } history || pos >= history.Length)
                return;
            if (history[pos] != (byte)v)
                throw new HashValidationException(describeMismatch(history[pos], (byte)v));
            pos++;
        }

        private string describeMismatch(byte stored, byte actual)
        {
            string field = currentField is { DeclaringType: { } owner }
                ? $" field: {Runtime.GetSimpleName(owner)}.{currentField.Name}"
                : "";
            return string.Create(
                CultureInfo.InvariantCulture,
                $"History mismatch{field} pos: {pos} history: {stored} actual: {actual} d: {stored - actual}"
            );
        }
    }

    private sealed class HashValidationException(string message) : Exception(message);
}
