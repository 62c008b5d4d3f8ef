namespace Tarv.LocalServer;

/// <summary>Compares the clients' state hashes with the server's own states, and keeps count.</summary>
internal sealed class HashAudit(ServerLog log)
{
    public int Comparisons { get; private set; }

    public int Mismatches { get; private set; }

    /// <summary>A client that sends no hash is taken at its word.</summary>
    public bool Agrees(object state, StateHash? hash, string occasion)
    {
        if (hash == null)
            return true;
        Comparisons++;
        if (Hasher.validate(state, hash) is not { } difference)
            return true;
        Mismatches++;
        log.Error($"{occasion}: {difference}");
        return false;
    }
}
