namespace Tarv.Client.Ui.Theme;

// These run on real time, so that they go on while a battle is paused.

/// <summary>Lets its widget rise into place whenever it appears.</summary>
public sealed class SlideIn : Component
{
    private const float Seconds = 0.16f;
    private const float Distance = 24;
    private const float FirstOpacity = 0.3f;

    private float progress;
    private float sunk;

    protected override void OnEnable() => Show(0);

    protected override void OnUpdate()
    {
        if (progress < 1)
            Show(MathF.Min(1, progress + Time.RealDelta / Seconds));
    }

    private void Show(float newProgress)
    {
        progress = newProgress;
        float depth = Distance * (1 - progress) * (1 - progress);
        this.Widget.Offset += new Vector2(0, sunk - depth);
        this.Widget.Opacity = float.Lerp(FirstOpacity, 1, progress);
        sunk = depth;
    }
}

/// <summary>Turns its widget clockwise.</summary>
public sealed class Spinning : Component
{
    public float DegreesPerSecond { get; init; } = 320;

    protected override void OnUpdate() => Transform.Rotate(0, 0, -DegreesPerSecond * Time.RealDelta);
}

/// <summary>Floats its widget up and down.</summary>
public sealed class Bobbing : Component
{
    private const float Height = 5;
    private const float SecondsPerBob = 1.6f;

    protected override void OnUpdate() =>
        this.Widget.Offset = new Vector2(0, Height * MathF.Sin(MathF.Tau * Time.RealNow / SecondsPerBob));
}
