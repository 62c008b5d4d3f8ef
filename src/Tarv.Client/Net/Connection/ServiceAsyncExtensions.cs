namespace Tarv.Client.Net.Connection;

/// <summary>Ties the handlers of a pending result to a caller in the scene: once it is destroyed, neither runs. A
/// caller given as null counts as one that has gone.</summary>
public static class ServiceAsyncExtensions
{
    extension<T>(ServiceAsync<T> pending)
    {
        public ServiceAsync<T> handle(
            Component invokedFrom,
            Action<T>? resultHandler,
            Func<ServiceError, bool>? errorHandler = null
        ) => pending.handle(() => invokedFrom is { IsDestroyed: false }, resultHandler, errorHandler);

        public ServiceAsync<T> handle(
            Component invokedFrom,
            Action resultHandler,
            Func<ServiceError, bool>? errorHandler = null
        ) => pending.handle(() => invokedFrom is { IsDestroyed: false }, resultHandler, errorHandler);

        public ServiceAsync<T> handle(
            SceneObject invokedFrom,
            Action<T>? resultHandler,
            Func<ServiceError, bool>? errorHandler = null
        ) => pending.handle(() => invokedFrom is { IsDestroyed: false }, resultHandler, errorHandler);
    }
}
