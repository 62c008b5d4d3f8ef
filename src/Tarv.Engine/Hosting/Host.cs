namespace Tarv.Engine.Hosting;

/// <summary>Runs the engine on a backend: <see cref="Start"/>, a <see cref="RunFrame"/> for each frame, then <see cref="Stop"/>.</summary>
public static class Host
{
    private static readonly DrawList2D OverlayDrawList = new();
    private static IBackend? backend;
    private static int mainThreadId;

    public static IBackend Backend => backend ?? throw new InvalidOperationException("The engine has not been started");

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Tells whoever runs the frames to stop after this one.</summary>
    public static bool IsQuitRequested { get; private set; }

    internal static DrawList3D WorldDrawList { get; } = new();

    public static void Start(IBackend machine)
    {
        if (backend is not null)
            throw new InvalidOperationException("The engine is already running");
        backend = machine;
        mainThreadId = Environment.CurrentManagedThreadId;
        IsQuitRequested = false;
        Time.Reset();
        Input.Reset();
        WorldDrawList.Clear();
        PointerRouter.Reset();
    }

    public static void RunFrame()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        Time.BeginFrame();
        EngineLog.Deliver();
        Input.BeginFrame(Backend);
        TextField.TakeKeys();
        PointerRouter.Dispatch();
        PointerRouter.DispatchRepeatedClicks();
        Stage.FinishLoad();
        Lifecycle.RunStarts();
        while (Time.TakeFixedStep())
            Lifecycle.RunFixedSteps();
        Lifecycle.RunUpdates();
        Routine.StepAll();

        // Whatever was spawned meanwhile starts now, so that nothing is ever drawn half set up.
        Lifecycle.RunStarts();
        Lifecycle.RunAnimations();
        Lifecycle.RunLateUpdates();
        Lifecycle.RunStarts();
        Canvases.LayOut();
        Draw();
        Routine.StepAllAtEndOfFrame();
        Lifecycle.RunDestroys();
        Preferences.RetryIfDue();
        Mixer.Feed(Backend.Audio);
    }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Tells every component that the game is ending, then destroys every object.</summary>
    public static void Stop()
    {
        Lifecycle.Broadcast(static component => component.OnQuit());
        Stage.Clear();
        Lifecycle.Reset();
        Preferences.Unload();
        EngineLog.Deliver();
        backend = null;
    }

    private static void Draw()
    {
        EngineLog.Guard(static () => WorldDrawList.RecordWindow());
        Canvases.Draw(OverlayDrawList);
        Backend.Present(WorldDrawList, OverlayDrawList);
        WorldDrawList.Clear();
        OverlayDrawList.Clear();
    }
}
