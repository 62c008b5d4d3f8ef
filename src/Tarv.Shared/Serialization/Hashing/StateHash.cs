namespace Tarv.Shared.Serialization.Hashing;

/// <summary>The 63-bit hash of a state, with what it takes to find out why two hashes differ.</summary>
[GameSerializable]
public sealed partial class StateHash : FExternalizable
{
    public readonly long stateHash;

    /// <summary>The low byte of every number that entered the hash.</summary>
    public readonly byte[]? stateHashHistory;

    /// <summary>The hashed state itself, as the object stream writes it.</summary>
    public readonly byte[]? serialized;

    public override string ToString() => $"StateHash({stateHash})";
}
