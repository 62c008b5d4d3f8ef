namespace Tarv.Art.Defences;

/// <summary>What a trap is made of. All traps go through the same states, and differ in how they spring.</summary>
/// <param name="Housing">What stays on the ground.</param>
/// <param name="Works">What springs up, modelled in place.</param>
/// <param name="Lights">What shines while the trap is armed.</param>
/// <param name="Color">The colour of its warning and of its field.</param>
internal sealed record TrapRig(Shape Housing, Shape Works, Shape Lights, Color Color)
{
    /// <summary>How high the works spring.</summary>
    public float Lift { get; init; } = 0.4f;

    /// <summary>How often they turn round on the way.</summary>
    public float Turns { get; init; }

    /// <summary>Whether the works are the ammunition, and so are gone once the trap has fired.</summary>
    public bool IsUsedUp { get; init; }

    /// <summary>A field of light that spreads as the trap springs.</summary>
    public Shape Field { get; init; } = Shape.Nothing;

    public SceneObject Build(string name)
    {
        var warning = BuildingKit.Haze(Color, 2, Vector3.Up * 0.4f, strength: 0.7f);
        var field = Field.ToPart("Field", material: Material.Hologram(Color.WithAlpha(0.45f)));
        field.SetActive(false);
        warning.SetActive(false);
        return new SceneObject(name)
            .WithChildren(
                BuildingKit.Building("Device", Housing, Works.ToPart("Works"), Lights.ToPart("Lights"), field, warning)
            )
            .With(new Animator(Motions()))
            .With(new DefenceBuildingAnimatorTrap { activeWhenDischargedInCombat = warning });
    }

    private StateMachine Motions()
    {
        var (inCity, inBattle) = (When.Is("incity", true), When.Is("incity", false));
        var (charged, empty) = (When.Is("charged", true), When.Is("charged", false));
        return new StateMachine { BlendSeconds = 0 }
            .State("armed")
            .State(Spent(AnimationClip.Once("discharged", 1)).Move("Works", Vector3.Up, -0.12f))
            .State(AnimationClip.Once("hidden", 1).Hide("Device"))
            .State(Springing("activation", Curve.Overshoot), speedParameter: "attack_speed")
            .State(Spent(Springing("removed", 1)))
            .Go("activation", When.Fired("attack"))
            .Go("removed", When.Fired("remove"))
            .Go("removed", When.Is("removed", true))
            .Go("armed", inCity, charged)
            .Go("discharged", inCity, empty)
            .Go("armed", "hidden", inBattle, empty);
    }

    private AnimationClip Springing(string name, Curve progress) =>
        AnimationClip
            .Once(name, 0.5f)
            .Move("Works", Vector3.Up * Lift, progress)
            .Turn("Works", Vector3.Up, progress * (360 * Turns))
            .Show("Field")
            .Scale("Field", progress);

    private AnimationClip Spent(AnimationClip clip) => (IsUsedUp ? clip.Hide("Works") : clip).Hide("Lights");
}
