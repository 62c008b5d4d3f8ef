using System.Collections;

namespace Tarv.Client.Net.Connection;

/// <summary>The client's door to the game server: remote calls, pushed messages, logging in and out.</summary>
public static partial class Services
{
    public static readonly AuthService auth = CreateService<AuthService>();
    public static readonly UserService user = CreateService<UserService>();
    public static readonly ClanService clan = CreateService<ClanService>();
    public static readonly ChatService chat = CreateService<ChatService>();
    public static readonly DebugServerService debug = CreateService<DebugServerService>();
    public static readonly MapService map = CreateService<MapService>();

    private static ServiceController? serviceController;
    private static AuthController? authController;
    private static int idSeq;

    /// <summary>Every pushed message that the connection does not deal with itself.</summary>
    public static event Action<object?>? onMessage;

    public static event Action<Inventory>? onInventoryUpdate;
    public static event Action<int>? onAntimatterBankUpdate;

    private static ServiceController Controller =>
        serviceController ?? throw new InvalidOperationException("The server cannot be called before the first login");

    public static T CreateService<T>()
        where T : Service =>
        ServiceProxy.Create<T>(
            (returnType, method, args) => Submit(new ServiceCall(typeof(T).Name, method, args), returnType)
        );

    public static bool IsConnected() => serviceController is { connected: true };

    public static void SetOnConnectionLostAction(Action? action) => serviceController?.onConnectionLostAction = action;

    /// <summary>Ends once the player is logged in, which is at once if that is so already.</summary>
    public static IEnumerator Authorize()
    {
        if (serviceController is not { IsDestroyed: false })
        {
            serviceController = Loader.GetOrCreateComponent<ServiceController>();
            serviceController.Closed += MatcherManager.StopLoading;
            serviceController.Closed += AdManager.EndRequest;
        }
        if (authController is not { IsDestroyed: false })
            authController = Loader.GetOrCreateComponent<AuthController>().Init(serviceController);
        yield return authController.Authorize();
    }

    /// <summary>Forgets the player and reopens the city scene, which asks for a login anew.</summary>
    public static void LogOut(SceneObject sceneObject, Action? callback = null)
    {
        ChatManager.instance.Deintegrate(unsubscribe: true);
        Controller.Close("LogOut");
        authController?.LogOut();
        Auth.LogOut(sceneObject);
        AuthorizedUser.LogOut();
        Scenes.OpenCity(loaderType: LoaderType.WHEEL, callback: callback);
    }

    public static void RequestAntimatterBankUpdate() =>
        user.getAntimatterBank().handleAsync(amount => onAntimatterBankUpdate?.Invoke(amount));

    public static void RequestInventoryUpdate() =>
        user.getInventory().handleAsync(inventory => onInventoryUpdate?.Invoke(inventory));

    internal static void RaiseMessage(object? message) => onMessage?.Invoke(message);

    /// <summary>
    /// Makes one call that has no result on a service of its own, and hears how the server answered it: with null when
    /// it did what was asked. A refusal still takes the common handling. Nothing is heard of a call that a lost
    /// connection dropped.
    /// </summary>
    /// <exception cref="InvalidOperationException"><paramref name="call"/> made no call, more than one, or one with a result.</exception>
    public static void Answered<T>(Action<T> call, Action<ServiceError?> onAnswer)
        where T : Service
    {
        var made = 0;
        var service = ServiceProxy.Create<T>(
            (returnType, method, args) =>
            {
                if (returnType != typeof(void))
                    throw new InvalidOperationException($"{typeof(T).Name}.{method} answers with its result");
                if (++made > 1)
                    throw new InvalidOperationException($"{typeof(T).Name}.{method} is a second call for one answer");
                return Submit(new ServiceCall(typeof(T).Name, method, args), returnType, onAnswer);
            }
        );
        call(service);
        if (made == 0)
            throw new InvalidOperationException($"No call was made on {typeof(T).Name} for its answer to be heard");
    }

    private static CompletableAsync? Submit(ServiceCall call, Type returnType, Action<ServiceError?>? answered = null)
    {
        var pending = returnType == typeof(void) ? null : (CompletableAsync?)Activator.CreateInstance(returnType);
        Controller.Submit(new ServiceCallRequest(idSeq++, call), result => Complete(pending, answered, result));
        return pending;
    }

    private static void Complete(CompletableAsync? pending, Action<ServiceError?>? answered, object? result)
    {
        var error = result as ServiceError;
        answered?.Invoke(error);
        if (error is null)
            pending?.CompleteResult(result);
        else if (pending?.CompleteError(error) != true)
            ProcessUnhandledError(error);
    }
}
