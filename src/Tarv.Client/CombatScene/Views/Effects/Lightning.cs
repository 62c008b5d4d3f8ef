namespace Tarv.Client.CombatScene.Views.Effects;

/// <summary>A ray from its object to a moving target, drawn as one random bolt after another.</summary>
public sealed class Lightning : Component
{
    private const float BranchDimming = 1.5f;
    private const float BranchNarrowing = 2.5f;
    private const int FullTurn = 360;

    /// <summary>Turns a bolt's direction to a perpendicular, before the random turn of a kink in space.</summary>
    private static readonly Quaternion QuarterTurn = Quaternion.Euler(0, 0, 90);

    private bool HasStart;
    private float time;
    private float deltaTime;
    private Vector3 StartPos;
    private Vector3 EndPos;
    private Transform? target;

    public enum TypeMode
    {
        /// <summary>A bolt zigzags in the x-y plane only.</summary>
        _2D,
        _3D,
    }

    /// <summary>The template of one branch, with a <see cref="LineSubLightning"/>.</summary>
    public required AssetTemplate MolniyaLych { get; init; }
    public TypeMode TypeModeLightning { get; init; }
    public int OrderLayer { get; init; }

    // In seconds: the life of the ray, the time between two bolts, and the life of a bolt's main branch.
    public float MaxTimeLifeLightning { get; init; } = 1;
    public float DeltaTimeNextSubLightning { get; init; } = 0.11f;
    public float MaxTimeLifeSubLightning { get; init; } = 0.6f;
    public bool HasLoop { get; init; }

    public Color ColorLightning { get; init; } = Color.Hex(0x0000FF);
    public float WidthLightning { get; init; } = 0.148f;
    public float WidthLightningGlow { get; init; } = 0.148f;

    /// <summary>How often each segment is halved.</summary>
    public int QuantityIterations { get; init; } = 5;

    /// <summary>How far the middle strays, as a share of half the length plus <see cref="OffsetPlusDistanseLine"/>.</summary>
    public float OffsetLine { get; init; } = 0.8f;
    public float OffsetPlusDistanseLine { get; init; }

    // A side branch: its chance at each new point, its largest turn in degrees, and its length against the segment's.
    public float ProbabilityAdditionalLightning { get; init; } = 0.25f;
    public float AngleAdditionalLightning { get; init; } = 10;
    public float LengthScaleAdditionalLightning { get; init; } = 0.7f;

    public void RequestLightning(Transform? target)
    {
        this.target = target;
        if (target is { SceneObject.IsDestroyed: false })
            Create(Vector3.Zero, target.Position - Transform.Position);
        else
            SceneObject.Destroy();
    }

    /// <summary>Strikes between two points, relative to this object. Without a target it lasts for one step only.</summary>
    public void Create(Vector3 start, Vector3 end)
    {
        (StartPos, EndPos, time, HasStart) = (start, end, 0, true);
        CreateM(start, end);
    }

    protected override void OnFixedStep()
    {
        if (!HasStart)
            return;
        time += Time.FixedStep;
        deltaTime += Time.FixedStep;
        if (target is not { SceneObject.IsDestroyed: false } || (time >= MaxTimeLifeLightning && !HasLoop))
        {
            SceneObject.Destroy();
            return;
        }
        EndPos = target.Position - Transform.Position;
        if (deltaTime >= DeltaTimeNextSubLightning)
            CreateM(StartPos, EndPos);
    }

    private static float Within(float limit) => float.Lerp(-limit, limit, Random.Shared.NextSingle());

    private void CreateM(Vector3 start, Vector3 end)
    {
        deltaTime = 0;
        List<Branch> bolt = [new([start, end], 1, WidthLightning, WidthLightningGlow)];
        float amplitude = OffsetLine * (Vector3.Distance(start, end) / 2 + OffsetPlusDistanseLine);
        for (int pass = 0; pass < QuantityIterations; pass++, amplitude /= 2)
        {
            foreach (var branch in bolt.ToArray())
                Subdivide(branch, amplitude, bolt);
        }
        bolt.ForEach(Draw);
    }

    private void Subdivide(Branch branch, float amplitude, List<Branch> bolt)
    {
        var points = branch.Points;
        for (int i = 1; i < points.Count; i += 2)
        {
            var (from, to) = (points[i - 1], points[i]);
            var kink = (from + to) / 2 + Across((to - from).Normalized()) * Within(amplitude);
            points.Insert(i, kink);
            if (Random.Shared.NextSingle() < ProbabilityAdditionalLightning)
                bolt.Add(Fork(branch, kink, kink - from));
        }
    }

    private Vector3 Across(Vector3 direction) =>
        TypeModeLightning == TypeMode._2D
            ? new Vector3(direction.Y, -direction.X, 0)
            : (Quaternion.Euler(AnyDegree(), AnyDegree(), AnyDegree()) * QuarterTurn).Rotate(direction);

    private static float AnyDegree() => Random.Shared.Next(FullTurn);

    private Branch Fork(Branch parent, Vector3 root, Vector3 along)
    {
        float angle = Within(AngleAdditionalLightning);
        var turn = Quaternion.Euler(TypeModeLightning == TypeMode._2D ? new Vector3(0, 0, angle) : new Vector3(angle));
        return new(
            [root, root + turn.Rotate(along) * LengthScaleAdditionalLightning],
            parent.Strength / BranchDimming,
            parent.widthLightning / BranchNarrowing,
            parent.widthLightning_glow / BranchDimming
        );
    }

    private void Draw(Branch branch) =>
        SceneObject
            .AddChild(MolniyaLych.Spawn())
            .GetRequiredComponent<LineSubLightning>()
            .CreateSubLightning(
                branch.Points,
                ColorLightning,
                branch.Strength,
                branch.widthLightning,
                branch.widthLightning_glow,
                MaxTimeLifeSubLightning,
                OrderLayer
            );

    private sealed record Branch(List<Vector3> Points, float Strength, float widthLightning, float widthLightning_glow);
}
