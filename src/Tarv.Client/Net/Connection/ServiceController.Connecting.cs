/*
 * Opens the connection to the game server and decides what follows when it is refused or lost.
 * MakeConnected checks the address and starts an attempt; EstablishTcpConnection sends a hello and
 * reads the connect result on I/O threads. These threads hand each outcome through PostRun to the
 * main thread, where Accept or Refuse changes the shared state. Acceptance moves the client from
 * connectingTcpClient to tcpClient, and from then on Listen decodes its frames for OnMessage.
 * Losses end in OnConnectionLost, which picks a custom action, an alert or a reload.
 */
using System.Collections;
using System.Text;

namespace Tarv.Client.Net.Connection;

// Opening the connection, and what the player sees when it fails or is lost.
public sealed partial class ServiceController
{
    private const float PingTimeoutSeconds = 2;
    private const int OriginUnreachableStatus = 523;
    /// <summary>
    /// Given to Refuse when the server never stated its version; zero or less rules out a version
    /// switch there.
    /// </summary>
    private const int UnknownVersion = -1;

    /// <summary>
    /// Set from the start of an attempt until Accept or CloseSockets clears it.
    /// </summary>
    private TcpClient? connectingTcpClient;
    /// <summary>
    /// Real time at which the latest attempt began, from which its timeout is measured.
    /// </summary>
    private float connectingTime;
    private bool isServerLocal;

    public bool IsConnecting => connectingTcpClient is not null;

    /// <summary>
    /// A server on this machine needs no network, so the device's state does not matter for it.
    /// </summary>
    private bool IsReachable => isServerLocal || Device.IsNetworkReachable;

    /// <summary>Ends only once connected. A failure leads to a scene reload instead, which abandons the routine.</summary>
    public IEnumerator Connect(string tcpUrl)
    {
        MakeConnected(tcpUrl);
        while (!connected)
            yield return null;
    }

    private static void ShowReloadAlert(string key) =>
        Alert.ShowOk(I18.Get(key + ".title"), I18.Get(key + ".desc"), Scenes.ReloadBeforeConnect);

    /// <summary>A web site that answers while the game server does not means maintenance.</summary>
    private static IEnumerator ShowNetworkErrorRoutine()
    {
        // Without a ping address there is nothing to wait for, and the null ping ends in the
        // network error below.
        var ping = TARVSettings.PingUrl is { } url ? Download.Get(url, PingTimeoutSeconds) : null;
        if (ping is not null)
            yield return ping;
        // Even an error status such as 404 counts as an answer. Only 523 is treated like a failed
        // ping.
        if (ping is { IsNetworkError: false, StatusCode: not OriginUnreachableStatus })
        {
            Log("ShowNetworkErrorRoutine", $"ping answered {ping.StatusCode}: maintenance");
            LogoAlert.ShowMaintenance();
        }
        else
        {
            Log("ShowNetworkErrorRoutine", $"ping failed ({ping?.Error ?? "no ping address"}): network error");
            ShowReloadAlert("networkError");
        }
    }

    private static string ReadPayloadString(MemoryStream payload) =>
        new StreamReader(payload, Encoding.UTF8).ReadToEnd();

    /// <summary>
    /// Returns without an attempt when the address is bad, the network is unreachable or an attempt
    /// is already running. Success is seen only later, when Accept sets connectedTcpUrl.
    /// </summary>
    private void MakeConnected(string tcpUrl)
    {
        Log("MakeConnected", "tcpUrl: " + tcpUrl);
        if (TcpAddress.Check(tcpUrl, out var address) is { } problem)
        {
            RefuseAddress(tcpUrl, problem);
            return;
        }
        // Must be set before IsReachable is read, which depends on it.
        isServerLocal = address.IsLoopback;
        if (!IsReachable)
        {
            Close("MakeConnected.NotReachable");
            ShowReloadAlert("networkReachabilityError");
            return;
        }
        if (connected && connectedTcpUrl != tcpUrl)
            Close("switch");
        if (IsConnecting)
            return;

        // Has to come before the new client is stored, since Close would also close and forget
        // that one.
        Close("MakeConnected.NewConnection");
        connectingTime = Time.RealNow;
        connectingTcpClient = new TcpClient();
        EstablishTcpConnection(connectingTcpClient, tcpUrl);
    }

    /// <summary>No attempt starts, so none could time out: the player must be told at once what to mend.</summary>
    private void RefuseAddress(string tcpUrl, TcpAddress.Problem problem)
    {
        Close("MakeConnected.BadAddress");
        if (TARVSettings.IsFromOverrideFile(tcpUrl))
        {
            Log("MakeConnected", $"the override file holds no address: {problem}");
            ShowOverrideFileAlert(tcpUrl, problem);
            return;
        }
        EngineLog.Error($"Not a server address: {tcpUrl} ({problem})");
        ShowReloadAlert("networkError");
    }

    /// <summary>The file is read once a run, so the game must start again to read it mended.</summary>
    private static void ShowOverrideFileAlert(string tcpUrl, TcpAddress.Problem problem)
    {
        string file = DataFiles.PathOf(TARVSettings.OverrideFile);
        // The problem's name completes the text key: a missing port gives "serverFile.NoPort".
        string explanation = I18.Get("serverFile." + problem, file, Printable(tcpUrl));
        Alert
            .Show(I18.Get("serverFile.title"))
            .ContentText(explanation + "\n\n" + I18.Get("serverFile.advice"))
            .Button(I18.Get("exit"), Host.Quit);
    }

    /// <summary>The file may hold anything at all, and only a line of it that the font can draw is worth showing.</summary>
    private static string Printable(string text)
    {
        const int Longest = 60;
        // Tests one UTF-16 unit at a time, so an emoji made of a surrogate pair becomes "??". A
        // text of 75 units shows its first 60 and then "...".
        var shown = text.Take(Longest).Select(letter => IsDrawable(letter) ? letter : '?');
        return string.Concat(shown) + (text.Length > Longest ? "..." : "");

        static bool IsDrawable(char letter) =>
            !char.IsControl(letter) && !char.IsSurrogate(letter) && letter != '\uFFFD';
    }

    // The local functions run on I/O threads.
    private void EstablishTcpConnection(TcpClient client, string tcpUrl)
    {
        const string step = "EstablishTcpConnection";
        var hello = new HelloMessage(CompatibilityVersion.get(), ClientVersion.GetVersion());
        // Both handlers are attached before Connect, so that an early answer or disconnect finds
        // them in place.
        client.OnMessage += OnConnectResult;
        client.OnDisconnect += OnEarlyDisconnect;
        Log(step, "establish, tcpUrl: " + tcpUrl);
        client.Connect(tcpUrl, SendHello, failure => Fail("failed, tcpUrl: ", failure));

        void SendHello()
        {
            Log(step, $"sending hello, tcpUrl: {tcpUrl} hello: {hello}");
            // Only the hello carries the protocol version; the calls and frames that follow are
            // written and read without it.
            client.SendAndRelease(
                serializer.serialize(client.ObtainSendStream(), hello, dynamic: false, withProtocolVersion: true)
            );
        }

        void OnEarlyDisconnect(Exception failure) => Fail("disconnected while connecting: ", failure);

        void Fail(string what, Exception failure)
        {
            Log(step, $"{what}{tcpUrl} exception: {failure.Message}");
            // With no version known, Refuse treats this as a lost connection and not as a version
            // mismatch.
            PostRun(client, () => Refuse(UnknownVersion, failure.Message));
        }

        void OnConnectResult(MemoryStream payload)
        {
            Log(step, "established, tcpUrl: " + tcpUrl);
            // The order of reads is the layout of the answer: one byte of code, four of version,
            // and the rest UTF-8 text. That text is the channel id on success and the reason on an
            // error.
            var reader = new BigEndianBinaryReader(payload);
            byte code = reader.ReadByte();
            int version = reader.ReadInt32();
            string text = ReadPayloadString(payload);
            switch (code)
            {
                case HelloMessage.CONNECT_RESULT_CODE_OK:
                    // The handlers are swapped here on the I/O thread, not in Accept, so that the
                    // next frame is not taken for another connect result.
                    client.OnMessage -= OnConnectResult;
                    client.OnDisconnect -= OnEarlyDisconnect;
                    Listen(client);
                    PostRun(client, () => Accept(client, tcpUrl, channelId: text));
                    break;
                case HelloMessage.CONNECT_RESULT_CODE_ERROR:
                    client.Close();
                    PostRun(client, () => Refuse(version, failReason: text));
                    break;
                default:
                    throw new InvalidDataException("Unexpected connectResultCode: " + code);
            }
        }
    }

    private void Listen(TcpClient client)
    {
        // Decoding stays on the I/O thread; the queued action holds the finished object and not
        // the payload stream.
        client.OnMessage += payload =>
        {
            object? message;
            try
            {
                message = serializer.deserialize<object?>(payload, dynamic: true, withProtocolVersion: false);
            }
            catch (Exception unreadable)
            {
                // Whatever follows would be read out of step, so nothing more is, and the player learns why at once.
                EngineLog.Warning($"The server sent a frame that cannot be read: {unreadable}");
                client.Close();
                PostRun(client, OnUnreadableFrame);
                return;
            }
            PostRun(client, () => OnMessage(message));
        };
        client.OnDisconnect += failure =>
        {
            EngineLog.Info("Disconnected: error=" + failure.Message);
            PostRun(client, () => OnConnectionLost(establishingConnection: false));
        };
    }

    private void OnUnreadableFrame()
    {
        // The custom action has already closed the connection when this is true, so no alert
        // follows.
        if (RunLostAction("OnUnreadableFrame"))
            return;
        Close("OnUnreadableFrame");
        ShowReloadAlert("unreadableServer");
    }

    /// <summary>A lost-connection action replaces what the player would be shown, once.</summary>
    private bool RunLostAction(string reason)
    {
        if (onConnectionLostAction is not { } action)
            return false;
        Close(reason);
        // Cleared before the call, so that the action can set a successor without losing it.
        onConnectionLostAction = null;
        action();
        return true;
    }

    /// <summary>Runs the action on the main thread, unless its connection has been given up by then.</summary>
    private void PostRun(TcpClient source, Action action) =>
        taskQueue.Enqueue(() =>
        {
            // Checked when the task runs, not when it is queued: a Close in between clears both
            // fields, and the late result of the old client is dropped.
            if (source == tcpClient || source == connectingTcpClient)
                action();
        });

    private void Accept(TcpClient client, string tcpUrl, string channelId)
    {
        tcpClient = client;
        connectingTcpClient = null;
        // This makes connected true and so ends the wait in Connect.
        connectedTcpUrl = tcpUrl;
        Auth.currentChannelId = channelId;
        // Starts the idle period at acceptance, so that the first sync is not due at once.
        lastSyncTime = Time.RealNow;
        Log("EstablishOnConnected", "connected to: " + tcpUrl);
    }

    private void Refuse(int serverVersion, string failReason)
    {
        int ownVersion = CompatibilityVersion.get();
        Log("EstablishOnFail", $"failReason: {failReason} serverCompatibilityVersion: {serverVersion}");
        // With an own version of 12, a server version of -1, 0 or 12 is a plain failure, while 13
        // goes on to the switch below.
        if (serverVersion <= 0 || serverVersion == ownVersion)
        {
            OnConnectionLost(establishingConnection: true);
            return;
        }
        Log(
            "EstablishOnFail",
            $"SwitchCompatibility current: {ownVersion} serverCompatibilityVersion: {serverVersion}"
        );
        // Closes only the sockets: unlike Close, this keeps queued calls and does not raise
        // Closed.
        CloseSockets();
        Launcher.SwitchCompatibility(serverVersion);
    }

    private void OnConnectionLost(bool establishingConnection)
    {
        Log(
            "OnConnectionLost",
            $"establishingConnection: {establishingConnection} connectingTime: {(IsConnecting ? connectingTime : -1)} connected: {connected}"
        );
        // Once a loss has been dealt with, Close has cleared both states, so a second report of it
        // does nothing.
        if (!IsConnecting && !connected)
            return;
        if (RunLostAction("OnConnectionLost.Custom"))
            return;
        if (!IsReachable)
        {
            Close("OnConnectionLost.NotReachable");
            ShowReloadAlert("networkReachabilityError");
        }
        else if (connected && handlers.Count == 0)
        {
            // No call is waiting for an answer, so the scene reloads without an alert.
            Close("OnConnectionLost.Reload");
            Scenes.ReloadBeforeConnect();
        }
        else
        {
            // Only a failed attempt is checked with a ping. An attempt that timed out arrives here
            // with false and gets the alert directly.
            if (establishingConnection)
                StartRoutine(ShowNetworkErrorRoutine());
            else
                ShowReloadAlert("networkError");
            Close("OnConnectionLost.Alert");
        }
    }
}
