using System.Collections.Concurrent;

namespace Tarv.Desktop;

/// <summary>
/// Tells the player in the window what became of the game's own server, and of a full disk that the game's own files
/// meet, whichever server it plays on. A notice that a scene change took away before it was read comes back in the next
/// scene.
/// </summary>
internal sealed class LocalServerNotices : Component
{
    private const string FullDisk = "Desktop.server.fullDisk";

    /// <summary>
    /// The server tells of a full disk at most once a second, when it fails for it: a failure within this time of its
    /// last word is taken for the same.
    /// </summary>
    private static readonly TimeSpan FullDiskWordHolds = TimeSpan.FromSeconds(2);

    private readonly ConcurrentQueue<string> ownFullDisks = new();

    /// <summary>Null where the game plays on another server.</summary>
    private LocalServer? server;
    private Notice? unread;
    private Alert? shown;
    private bool isFailureTold;

    public static void Watch(LocalServer? server)
    {
        var notices = new SceneObject(nameof(LocalServerNotices))
        {
            SurvivesSceneLoads = true,
        }.Add<LocalServerNotices>();
        notices.server = server;
        DataFiles.OutOfRoom += notices.ownFullDisks.Enqueue;
        // The game's own files share its server's folder, and so its disk; another server's failures are its own.
        if (server is not null)
            Services.IsServerFailureExplained = notices.IsFullDiskTold;
    }

    private bool IsFullDiskTold() =>
        unread?.Key == FullDisk || server?.HasToldOfFullDiskWithin(FullDiskWordHolds) is true;

    protected override void OnUpdate()
    {
        if (server?.Failure is { } failure && !isFailureTold)
        {
            isFailureTold = true;
            var key = server.HasFailedWhileRunning ? "Desktop.server.gaveUp" : "Desktop.server.failed";
            Tell(new Notice(key, failure, Host.Quit));
        }
        else if (!isFailureTold && server is not null && server.TryTakeEnd(out var reason))
        {
            Tell(new Notice("Desktop.server.ended", reason, null));
        }
        else if (
            !isFailureTold
            && (server?.TryTakeFullDisk(out var fullDisk) is true || ownFullDisks.TryDequeue(out fullDisk))
            && unread?.Key != FullDisk
        )
        {
            // The server says so at every failed write; once in view, it is news only once read.
            Tell(new Notice(FullDisk, fullDisk, null));
        }

        // The server is gone for good, so a lost connection is no news, and its alert would only hide why.
        if (isFailureTold)
            Services.SetOnConnectionLostAction(static () => { });

        if (unread is { } notice && shown is null or { IsDestroyed: true } && Stage.Find<AlertLayer>() is not null)
        {
            EngineLog.Warning($"{I18.Get(notice.Key + ".title")}: {notice.Reason}");
            shown = Alert.ShowOk(I18.Get(notice.Key + ".title"), I18.Get(notice.Key + ".desc", notice.Reason), Read);
        }
    }

    private void Tell(Notice notice)
    {
        if (shown is { IsDestroyed: false })
            shown.Close();
        (unread, shown) = (notice, null);
    }

    private void Read()
    {
        var onOk = unread?.OnOk;
        (unread, shown) = (null, null);
        onOk?.Invoke();
    }

    private sealed record Notice(string Key, string Reason, Action? OnOk);
}
