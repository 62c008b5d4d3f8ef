using System.Diagnostics;

namespace Tarv.Testing;

/// <summary>
/// Runs the engine without a window for the length of a test, and acts as the player. A logged error throws at the
/// end of its frame. The engine is process-wide, so there is one at a time.
/// </summary>
public class TestEngine : IDisposable
{
    private const int DragFrames = 10;

    /// <summary>Generous, as it only matters to a test that is failing and the machine may be busy.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<LogEntry> failures = [];
    private readonly bool ownsDataDirectory;
    private string? expectedError;

    /// <param name="dataDirectory">Kept afterwards. Without one, a temporary folder is used and deleted.</param>
    public TestEngine(string? dataDirectory = null)
    {
        ownsDataDirectory = dataDirectory is null;
        Backend = new(dataDirectory ?? Directory.CreateTempSubdirectory("tarv-test-").FullName);
        Host.Start(Backend);
        EngineLog.Logged += Record;
    }

    public WindowlessBackend Backend { get; }

    public List<LogEntry> Log { get; } = [];

    /// <summary>How far the clock moves with each frame.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(FrameSeconds);
    }

    /// <summary>Runs the frames that fill this time.</summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-4));

    /// <summary>
    /// Runs the frames that fill this time, each as long as the game's clock moves in one, for a wait in which nothing
    /// on screen is looked at. Sixty frames a second would do no more and cost twenty times as much.
    /// </summary>
    public void Idle(double seconds) => Coarsely(() => Wait(seconds));

    /// <summary>Runs frames as <see cref="Idle"/> does, until the condition holds.</summary>
    public void IdleUntil(Func<bool> condition, double limitSeconds = 30) =>
        Coarsely(() => WaitUntil(condition, limitSeconds));

    /// <summary>Moves the real clock in one long frame, as after a stall.</summary>
    public void Skip(double seconds) => RunFrame(seconds);

    /// <summary>Runs frames until the condition holds, and fails when that takes longer on the manual clock.</summary>
    public void WaitUntil(Func<bool> condition, double limitSeconds = 30)
    {
        var deadline = Backend.ElapsedSeconds + limitSeconds;
        while (!condition())
        {
            if (Backend.ElapsedSeconds > deadline)
                throw new TimeoutException($"The condition did not come true in {limitSeconds} s");
            Step();
        }
    }

    /// <summary>Runs frames with the clock stopped, for what depends on another thread or process.</summary>
    public void WaitForBackground(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException("The background work did not finish");
            Thread.Sleep(1);
            RunFrame(0);
        }
    }

    public void MoveMouse(Vector2 pixel) => Send(InputEvent.MouseMove(pixel));

    public void MouseDown(Vector2 pixel) => Send(InputEvent.MouseDown(pixel));

    public void MouseUp(Vector2 pixel) => Send(InputEvent.MouseUp(pixel));

    public void Click(Vector2 pixel)
    {
        MouseDown(pixel);
        MouseUp(pixel);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        MouseDown(from);
        for (var i = 1f; i <= DragFrames; i++)
            MoveMouse(Vector2.Lerp(from, to, i / DragFrames));
        MouseUp(to);
    }

    public void Scroll(Vector2 pixel, float notches) => Send(InputEvent.MouseMove(pixel), InputEvent.Wheel(notches));

    /// <summary>Presses the keys together, as Control and V, and lets them go.</summary>
    public void Press(params Key[] keys)
    {
        Send([.. keys.Select(InputEvent.KeyDown)]);
        Send([.. keys.Select(InputEvent.KeyUp)]);
    }

    public void Type(string text) => Send(InputEvent.Typed(text));

    /// <summary>Runs one frame with these events.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            Backend.Inject(input);
        Step();
    }

    /// <summary>Lets one error with this text pass, and fails when the action logs none.</summary>
    public void ExpectError(string text, Action action)
    {
        expectedError = text;
        action();
        if (expectedError is not null)
            throw new InvalidOperationException($"No error was logged with the text: {text}");
    }

    public virtual void Dispose()
    {
        Host.Stop();
        EngineLog.Logged -= Record;
        if (ownsDataDirectory)
            DeleteDataDirectory();
        ThrowFailures();
    }

    // Work the game handed to the thread pool (a map tile being cached, say) may still be
    // writing into the folder after the last frame, so give it a moment to finish.
    private void DeleteDataDirectory()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(Backend.DataDirectory, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(100);
            }
        }
    }

    private void Coarsely(Action wait)
    {
        var fine = FrameSeconds;
        FrameSeconds = Time.MaxDelta;
        try
        {
            wait();
        }
        finally
        {
            FrameSeconds = fine;
        }
    }

    /// <summary>Lets the world outside the game catch up with it.</summary>
    protected virtual void OnFrameEnded() { }

    private void RunFrame(double seconds)
    {
        Backend.Advance(seconds);
        Host.RunFrame();
        OnFrameEnded();
        ThrowFailures();
    }

    private void Record(LogEntry entry)
    {
        Log.Add(entry);
        if (!entry.IsFailure)
            return;
        if (expectedError is not null && entry.Message.Contains(expectedError, StringComparison.Ordinal))
            expectedError = null;
        else
            failures.Add(entry);
    }

    private void ThrowFailures()
    {
        if (failures.Count == 0)
            return;
        var exception = new LoggedFailureException(failures);
        failures.Clear();
        throw exception;
    }
}
