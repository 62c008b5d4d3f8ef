namespace Tarv.Shared.Messages.Calls;

/// <summary>How the connection completes a pending result without knowing its type.</summary>
public interface CompletableAsync
{
    void CompleteResult(object? o);

    /// <summary>False when nobody has dealt with the error, which leaves it to the common handling.</summary>
    bool CompleteError(ServiceError error);
}
