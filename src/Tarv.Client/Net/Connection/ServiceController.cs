/*
 * Carries each call from Submit to its answer: Flush writes it out once a client is accepted, and
 * its handler waits in handlers under the call's id until OnMessage receives the response. I/O
 * threads reach the main thread only through taskQueue; the call queue and the handlers belong to
 * the main thread. Each frame runs those tasks first, then adds an idle sync if one is due, sends,
 * and checks for overdue answers.
 */
using System.Collections.Concurrent;

namespace Tarv.Client.Net.Connection;

/// <summary>
/// Owns the connection to the game server: sends the queued calls once a frame, hands what arrives to the main thread,
/// and watches for a server that has gone quiet.
/// </summary>
public sealed partial class ServiceController : Component
{
    private const float SYNC_PERIOD_SEC = 60;
    /// <summary>
    /// Past 10 seconds of waiting the loader is shown; past 20 the connection is treated as lost.
    /// </summary>
    private const float NETWORK_PROBLEM_TIMEOUT_SEC = 10;
    private const float DISCONNECT_TIMEOUT_SEC = 20;

    private readonly ConcurrentQueue<Action> taskQueue = new();
    private readonly Serializer serializer = GameSerializer.INSTANCE;
    private readonly Queue<DelayedCall> delayedCalls = new();
    /// <summary>
    /// Sorted by call id. Services hands out rising ids, so the first entry is the call that has
    /// waited longest.
    /// </summary>
    private readonly SortedList<int, PendingHandler> handlers = [];
    private TcpClient? tcpClient;
    private string? connectedTcpUrl;
    /// <summary>
    /// Real time of the latest call sent, or of acceptance if none has been sent since.
    /// </summary>
    private float lastSyncTime;

    /// <summary>The connection has ended, and with it every call that was queued or pending.</summary>
    public event Action? Closed;

    public bool connected => connectedTcpUrl is not null;

    /// <summary>Replaces the handling of the next lost connection.</summary>
    public Action? onConnectionLostAction { get; set; }

    /// <summary>How much the I/O threads have left for the next frame.</summary>
    public int QueuedTaskCount => taskQueue.Count;

    /// <summary>Nothing is sent before the next frame, so the caller has time to bind its handlers.</summary>
    public void Submit(ServiceCallRequest call, Action<object?> resultHandler) =>
        delayedCalls.Enqueue(new(call, resultHandler));

    /// <summary>Queued and pending calls are dropped without a callback.</summary>
    public void Close(string reason)
    {
        Log("Close", $"tcpClient: {tcpClient} connectedTcpUrl: {connectedTcpUrl} reason: {reason}");
        CloseSockets();
        delayedCalls.Clear();
        handlers.Clear();
        AudioController.i.StopMusic();
        // Raised last, so subscribers find the connection closed and both collections empty.
        Closed?.Invoke();
    }

    protected override void OnStart() => Identifiers.Initialize(null);

    protected override void OnUpdate()
    {
        // Runs before the timeout check, so that an answer already received during a long frame is
        // not counted as missing.
        while (taskQueue.TryDequeue(out var task))
            task();
        if (connected && Time.RealNow >= lastSyncTime + SYNC_PERIOD_SEC)
            MakeIdleSync();
        // Comes after the sync is queued, so that it leaves in the same frame.
        Flush();
        WorkDetectNetworkProblem();
    }

    protected override void OnPause(bool paused) => Flush();

    protected override void OnDestroy()
    {
        // Must precede CloseSockets, after which there is no client to send through.
        Flush();
        CloseSockets();
        SceneLoader.Hide(this);
    }

    private static void Log(string name, string message) => EngineLog.Info($"ServiceController.{name} {message}");

    private static void MakeIdleSync()
    {
        if (AuthorizedUser.userId is null)
            Services.auth.sync();
        else
            Services.user.sync();
    }

    private void CloseSockets()
    {
        tcpClient?.Close();
        connectingTcpClient?.Close();
        // Clearing the fields also makes PostRun skip tasks still queued for these clients.
        tcpClient = connectingTcpClient = null;
        connectedTcpUrl = null;
    }

    private void Flush()
    {
        // Without an accepted client the calls stay queued. The field is read anew for each call,
        // since a handler run by a failed Send may close the connection.
        while (tcpClient is { } client && delayedCalls.TryDequeue(out var delayed))
            Send(client, delayed);
    }

    private void Send(TcpClient client, DelayedCall delayed)
    {
        var frame = client.ObtainSendStream();
        try
        {
            serializer.serialize(frame, delayed.call, dynamic: false, withProtocolVersion: false);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
            // The caller gets the failure as if the server had answered; nothing is sent or
            // registered, and the next call still goes out.
            delayed.handler(new ServiceError(GameException.Cause.SERVER_ERROR.name(), []));
            return;
        }
        lastSyncTime = Time.RealNow;
        handlers[delayed.call.id] = new(lastSyncTime, delayed.handler);
        client.SendAndRelease(frame);
    }

    private void OnMessage(object? msg)
    {
        switch (msg)
        {
            case ServiceCallResponse response:
                // Removed before it runs, so a handler answers once. A response whose id is not
                // waiting is ignored.
                if (handlers.Remove(response.id, out var pending))
                    pending.handler(response.result);
                break;
            case LogoutMessage:
                Services.LogOut(SceneObject, () => Alert.ShowOk(I18.Get("logout.title"), I18.Get("logout.desc"), null));
                break;
            case DebugServerSideErrorMessage error:
                ErrorWindow.ShowError(error.message);
                break;
            case AntimatterSpentMessage:
                AudioController.i.PlayAudioClip2D(SceneAssets.spendAntimatterSound);
                break;
            default:
                Services.RaiseMessage(msg);
                break;
        }
    }

    private void WorkDetectNetworkProblem()
    {
        // Measures the oldest unanswered call, or else the running attempt; zero hides the loader.
        // With calls sent at 100 and 105 seconds, the age at 112 is 12, which shows the loader,
        // and after 120 the connection counts as lost.
        float age =
            connected && handlers.Count > 0 ? Time.RealNow - handlers.GetValueAtIndex(0).time
            : IsConnecting ? Time.RealNow - connectingTime
            : 0;
        if (age > NETWORK_PROBLEM_TIMEOUT_SEC)
            SceneLoader.Show(this);
        else
            SceneLoader.Hide(this);
        if (age > DISCONNECT_TIMEOUT_SEC)
            OnConnectionLost(establishingConnection: false);
    }

    private sealed record DelayedCall(ServiceCallRequest call, Action<object?> handler);

    private sealed record PendingHandler(float time, Action<object?> handler);
}
