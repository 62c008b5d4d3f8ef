using System.Runtime.InteropServices;

namespace Tarv.Engine.Rendering.Particles;

/// <summary>
/// Plays a set of emitters, from the start whenever it is switched on. Its material's colours tint every particle.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private static readonly Random Random = new();

    [NotCopied]
    private readonly List<Particle> particles = [];

    private Vector3? lastPosition;
    private double time;
    private bool isStopping;

    public IReadOnlyList<Emitter> Emitters { get; set; } = [];

    /// <summary>The most that are alive at once. Earlier emitters are served first.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>While false, time runs on but nothing new appears.</summary>
    public bool EmissionEnabled { get; set; } = true;
    public EffectEnd WhenDone { get; set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public int ParticleCount => particles.Count;

    public override Bounds Bounds
    {
        get
        {
            var world = Transform.LocalToWorld;
            var bounds = new Bounds(world.Translation, world.Translation);
            foreach (ref var particle in Live)
                bounds = bounds.Including(particle.BoundsIn(world));
            return bounds;
        }
    }

    internal override bool IsEmpty => particles.Count == 0;

    private Span<Particle> Live => CollectionsMarshal.AsSpan(particles);

    /// <summary>Goes on after a pause, or starts again after the end.</summary>
    public void Play()
    {
        if (isStopping || !(IsPlaying || IsPaused))
            (time, lastPosition) = (0, null);
        (IsPlaying, IsPaused, isStopping) = (true, false, false);
    }

    /// <summary>Holds every particle where it is.</summary>
    public void Pause() => (IsPaused, IsPlaying) = (IsPlaying || IsPaused, false);

    /// <summary>Ends the emission, and lets the particles that are alive finish.</summary>
    public void Stop() => isStopping = true;

    public void Clear() => particles.Clear();

    internal override void Draw(RenderPass pass)
    {
        var (world, tint) = (Transform.LocalToWorld, SharedMaterial.FinalColor);
        pass.BeginSprites(SharedMaterial);
        foreach (ref var particle in Live)
            particle.Draw(pass, world, tint);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        IsPlaying = IsPaused = false;
        Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Clear();
        IsPlaying = IsPaused = false;
    }

    // Late, so that particles leave from where their object has moved to in this frame.
    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;

        foreach (ref var particle in Live)
            particle.Advance(Time.Delta);
        particles.RemoveAll(static particle => particle.IsDead);

        var hasMoreToEmit = !isStopping && Emit(time, time + Time.Delta);
        time += Time.Delta;
        if (!hasMoreToEmit && particles.Count == 0)
            Finish();
    }

    /// <summary>Returns whether any emitter goes on beyond this span of time.</summary>
    private bool Emit(double from, double to)
    {
        var world = Transform.LocalToWorld;
        var position = world.Translation;
        var hasMore = false;
        for (var index = 0; index < Emitters.Count; index++)
        {
            var emitter = Emitters[index];
            hasMore |= to <= emitter.EndTime;
            var due = EmissionEnabled ? emitter.CountBefore(to) - emitter.CountBefore(from) : 0;
            for (var born = 1; born <= due && particles.Count < MaxParticles; born++)
            {
                // Strung out along the way that the object came, or a fast shot would leave clumps.
                world.Translation = Vector3.Lerp(lastPosition ?? position, position, (float)born / due);
                particles.Add(new Particle(emitter, world, Random));
            }
        }
        lastPosition = position;
        return hasMore;
    }

    private void Finish()
    {
        IsPlaying = false;
        if (WhenDone == EffectEnd.Deactivate)
            SceneObject.SetActive(false);
        else if (WhenDone == EffectEnd.Destroy)
            SceneObject.Destroy();
    }
}
