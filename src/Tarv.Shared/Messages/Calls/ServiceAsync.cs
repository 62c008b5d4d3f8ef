using System.Collections;

namespace Tarv.Shared.Messages.Calls;

/// <summary>The server's side of a method with a result: it returns one of these, already holding its answer.</summary>
public abstract class ServiceAsync
{
    /// <summary>The answer of a method that only reports success.</summary>
    public static ServiceAsync<object?> Done => Of<object?>(null);

    /// <summary>What goes into the response.</summary>
    public object? answer { get; private init; }

    public static ServiceAsync<T> Of<T>(T value) => new() { answer = value };
}

/// <summary>
/// The pending result of a remote call. The caller binds handlers to it or waits for it in a routine, and the
/// response completes it on the main thread. If the connection closes first, it stays pending for good.
/// </summary>
public sealed class ServiceAsync<T> : ServiceAsync, CompletableAsync
{
    private bool completed;
    private Func<bool>? callerExists;

    public Action<T>? onResult { get; set; }

    /// <summary>Answers whether it has dealt with the error.</summary>
    public Func<ServiceError, bool>? onError { get; set; }

    public static implicit operator ServiceAsync<T>(T value) => Of(value);

    /// <summary>Binds handlers that run only if the caller, such as a window, is still there when the answer comes.</summary>
    public ServiceAsync<T> handle(
        Func<bool> callerExists,
        Action<T>? resultHandler,
        Func<ServiceError, bool>? errorHandler = null
    )
    {
        // A caller given as null is one that is gone.
        this.callerExists = callerExists ?? (static () => false);
        return handleAsync(resultHandler, errorHandler);
    }

    public ServiceAsync<T> handle(
        Func<bool> callerExists,
        Action resultHandler,
        Func<ServiceError, bool>? errorHandler = null
    ) => handle(callerExists, _ => resultHandler(), errorHandler);

    /// <summary>Binds handlers without tying them to a caller. An earlier tie stays.</summary>
    public ServiceAsync<T> handleAsync(Action<T>? resultHandler, Func<ServiceError, bool>? errorHandler = null)
    {
        onResult = resultHandler;
        onError = errorHandler;
        return this;
    }

    public ServiceAsync<T> handleAsync(Action resultHandler, Func<ServiceError, bool>? errorHandler = null) =>
        handleAsync(_ => resultHandler(), errorHandler);

    /// <summary>A routine that ends once the answer has come, be it a result or an error.</summary>
    public IEnumerator WaitCompletedRoutine()
    {
        while (!completed)
            yield return null;
    }

    public void CompleteResult(object? o)
    {
        completed = true;
        if (onResult is not null && checkContext())
            onResult((T)WireValue.convert(o, typeof(T))!);
    }

    public bool CompleteError(ServiceError error)
    {
        completed = true;

        // An error for a caller that has gone is of no interest to the player either.
        return !checkContext() || onError?.Invoke(error) == true;
    }

    private bool checkContext() => callerExists?.Invoke() ?? true;
}
