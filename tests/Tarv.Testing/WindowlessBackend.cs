namespace Tarv.Testing;

/// <summary>A machine with no window, whose clock moves only when told to and whose input is injected.</summary>
public sealed class WindowlessBackend(string dataDirectory) : IBackend
{
    private readonly Queue<InputEvent> injected = new();

    /// <summary>Raised with each frame's draw lists, which are valid only during the call.</summary>
    public event Action<DrawList3D, DrawList2D>? Presented;

    public double ElapsedSeconds { get; private set; }

    /// <summary>
    /// Early in a month, so that no test crosses a month's end by chance: the leagues' seasons end there, and their
    /// news would cover the screen. A test that means to cross one starts where it wants.
    /// </summary>
    public static readonly DateTimeOffset FixedStart = new(2027, 6, 2, 9, 0, 0, TimeSpan.Zero);

    /// <summary>The wall clock at start-up.</summary>
    public DateTimeOffset StartedAt { get; set; } = FixedStart;

    public DateTimeOffset UtcNow => StartedAt.AddSeconds(ElapsedSeconds);
    public Vector2 ScreenSize { get; set; } = new(1920, 1080);
    public float Dpi => 96;
    public string GraphicsDevice => "None";
    public string DataDirectory => dataDirectory;
    public IAudioOutput? Audio { get; set; }
    public string Clipboard { get; set; } = "";
    public bool IsNetworkReachable { get; set; } = true;
    public string SystemLanguage { get; set; } = "English";
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Off for a machine on which nothing opens web or mail addresses.</summary>
    public bool OpensUrls { get; set; } = true;

    public void Advance(double seconds) => ElapsedSeconds += seconds;

    public void Inject(InputEvent input) => injected.Enqueue(input);

    public void PollInput(Queue<InputEvent> events)
    {
        while (injected.TryDequeue(out var input))
            events.Enqueue(input);
    }

    public void Present(DrawList3D world, DrawList2D overlay) => Presented?.Invoke(world, overlay);

    public bool OpenUrl(Uri url)
    {
        OpenedUrls.Add(url);
        return OpensUrls;
    }
}
