namespace Tarv.Shared.Serialization.Replication;

/// <summary>A state that runs on a clock of its own, in milliseconds on the server's time base.</summary>
public interface ReplicableState
{
    long now();

    /// <summary>
    /// Runs everything that happens up to a time not earlier than <see cref="now"/>. True asks that the server hear
    /// from the client at once.
    /// </summary>
    bool playTill(long tillTime);
}
