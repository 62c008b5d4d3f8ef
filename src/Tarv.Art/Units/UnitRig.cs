using static Tarv.Client.Ui.Models.UnitAnimatorDefault;

namespace Tarv.Art.Units;

/// <summary>Makes a unit of a few meshes: gives it its size, its shadow, its joints and its animation states.</summary>
/// <param name="MoveSet">How it stands, travels and rests.</param>
/// <param name="Attack">One whole strike with its recovery.</param>
internal sealed record UnitRig(MoveSet MoveSet, AnimationClip Attack)
{
    /// <summary>Holds all the meshes, so that clips can move the unit without its shadow.</summary>
    public const string Figure = "Figure";
    public const string Body = "Body";
    public const string Legs = "Legs";
    public const string LeftLeg = "LeftLeg";
    public const string RightLeg = "RightLeg";
    public const string Weapon = "Weapon";
    public const string OffHand = "OffHand";
    public const string Flash = "Flash";

    private const float FullElevationDegrees = 75;

    public required float Scale { get; init; }

    /// <summary>How high a flyer hovers, in cells.</summary>
    public float Altitude { get; init; }

    /// <summary>The height at which shots hit, before scaling.</summary>
    public float Heart { get; init; }

    /// <summary>The diameter of the shadow, before scaling.</summary>
    public float Footprint { get; init; } = 0.9f;

    /// <summary>Whether it raises its weapon to aim at flyers.</summary>
    public bool AimsUp { get; init; }

    /// <summary>The points where shots leave, with the flash that the attack shows there.</summary>
    public static SceneObject Muzzles(Color color, float flashSize, params Vector3[] points)
    {
        var flash = new SceneObject(Flash);
        var muzzles = new SceneObject("Muzzles").WithChildren(flash);
        foreach (var point in points)
        {
            flash.AddHalo(color, flashSize, point);
            flash.AddHalo(Color.White, flashSize * 0.8f, point).Shape = SpriteShape.Star;
            muzzles.WithChildren(Joint("Muzzle", point).With(new ProjectileSpawnerJoint()));
        }
        flash.SetActive(false);
        return muzzles;
    }

    public SceneObject Assemble(params ReadOnlySpan<SceneObject> parts)
    {
        var figure = Joint(Figure, Vector3.Up * Altitude)
            .WithChildren(parts)
            .WithChildren(Joint("Target", Vector3.Up * Heart).With(new ProjectileTargetJoint()));
        figure.Transform.LocalScale = new Vector3(Scale);

        // The sun's shadows of a moving army would be redrawn in every frame; a dark patch costs next to nothing.
        foreach (var mesh in figure.GetAllInChildren<MeshRenderer>())
            mesh.CastsShadows = false;
        var shadow = new SceneObject("Shadow").With(new UnitShadowJoint());
        shadow.AddGroundShade(Footprint * Scale, SpriteShape.Disc, Altitude > 0 ? 0.25f : 0.38f);

        var unit = new SceneObject("Unit")
            .WithChildren(figure, shadow)
            .With(new Animator(States()))
            .With(new UnitAnimatorDefault { height = Altitude });
        return FramedFromTheFront(unit);
    }

    /// <summary>The picture spans the ball round the unit, so that it still fits when the player turns it.</summary>
    private SceneObject FramedFromTheFront(SceneObject unit)
    {
        Vector3[] points =
        [
            .. from part in unit.GetAllInChildren<MeshRenderer>()
            from vertex in part.Mesh!.Vertices
            select Vector3.Transform(vertex.Position, part.Transform.LocalToWorld),
        ];
        var centre = (points.Min(point => point.Y) + points.Max(point => point.Y)) / 2;
        var radius = points.Max(point => Vector3.Distance(point, Vector3.Up * centre));
        return unit.Framed(height: 2.1f * radius, centre, pitch: Altitude > 0 ? 28 : 18, heading: 148);
    }

    private static SceneObject Joint(string name, Vector3 position) =>
        new(name) { Transform = { LocalPosition = position } };

    private StateMachine States()
    {
        AnimationClip[] byNumber = [MoveSet.Idle, MoveSet.Move, MoveSet.Jump, Attack, MoveSet.Sleep];
        var states = new StateMachine { BlendSeconds = 0.15f }.Go(Attack.Name, When.Fired(RESTART_ATTACK));
        foreach (var (index, clip) in byNumber.Index())
            states.State(clip).Go(clip.Name, When.Is(STATE, IDLE + index));
        return AimsUp ? WithAiming(states) : states;
    }

    private StateMachine WithAiming(StateMachine states)
    {
        MoveSet.Idle.At(0, LowerWeapon);
        MoveSet.Move.At(0, LowerWeapon);
        var aim = AnimationClip.Once("aim", 1).Turn(Weapon, Vector3.Right, Curve.Linear * -FullElevationDegrees);
        return states.Overlay(aim, AttackVertPercent);
    }

    /// <summary>The game sets the elevation only during an attack, and never takes it back.</summary>
    private static void LowerWeapon(SceneObject unit)
    {
        if (unit.Get<Animator>() is { } animator && animator.GetInt(STATE) != ATTACK)
            animator.SetFloat(AttackVertPercent, 0);
    }
}
