/*
 * Registers what plays when shots land, bombs go off and units are hurt, shielded or killed.
 * Register runs three groups: hits and most blasts use Pooled, which switches the effect off when
 * it is done so that it can be used again, while states on a living unit stay until removed.
 * Collapse and Dissolve destroy themselves instead, so they are built through Impact directly.
 * Explosion is the shared recipe for fiery blasts, and callers add their own debris or flames to
 * it. Within these lists smoke comes before fire, fire before blaze and blaze before flash.
 */
using static Tarv.Art.Effects.EffectLibrary;
using static Tarv.Art.Effects.Emitters;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Effects;

/// <summary>Hits, blasts, and what shows on a unit.</summary>
internal static class CombatEffects
{
    public static void Register()
    {
        RegisterHits();
        RegisterBlasts();
        RegisterUnitStates();
    }

    /// <summary>These come by the dozen each second, so they are small and brief. Sizes are in cells.</summary>
    private static void RegisterHits()
    {
        // Sparks takes a count and then a top speed, so this is 4 sparks at speeds from 2.5 to 5.
        Pooled("melee_hit", Flash(Spark, 0.9f), Twinkle(Color.White, 1.2f), Sparks(Spark, 4, 5));
        Pooled("laser_hit", Flash(Defence, 1.2f), Twinkle(Color.White, 0.8f), Sparks(Defence, 4, 4));
        Pooled("gauss_missile_hit", Smoke(1, 0.8f), Flash(Ember, 1.2f), Twinkle(Spark, 1), Sparks(Spark, 6, 6));
        Pooled(
            "proton_hit",
            Flash(Helium, 2.2f, 0.3f),
            Ripple(Helium, 2),
            Twinkle(Color.White, 1.6f),
            Sparks(Helium, 8, 6)
        );
        Pooled(
            "rocket_hit",
            Smoke(3, 1.3f),
            Fire(Ember, 4, 1.5f),
            Blaze(Hazard, 2, 1.5f),
            Flash(Spark, 2),
            Sparks(Ember, 6, 7)
        );
        // The rocket's recipe made larger, with a ripple added and the sparks raised from their
        // default size of 0.11 to 0.15.
        Pooled(
            "missile_pit_rocket_hit",
            Smoke(5, 2),
            Fire(Ember, 7, 2.2f),
            Blaze(Hazard, 3, 2.2f),
            Flash(Spark, 3.2f),
            Ripple(Spark, 3.4f),
            Sparks(Ember, 12, 10, 0.15f)
        );
        Pooled(
            "critical_hit",
            Flash(Defence, 2.6f, 0.3f),
            Ripple(Hazard, 2.8f),
            Twinkle(Hazard, 3.4f),
            Sparks(Hazard, 10, 9, 0.16f)
        );
        // Two rings shrink from 3.6 to about 0.54 on the same spot, the second 0.15 seconds behind
        // the first, so they read as one target closing in.
        Pooled("attack_targeting", Closing(Defence, 3.6f, 0.6f), Closing(Hazard, 3.6f, 0.6f).After(0.15f));
        // Crosses and Updraft emit steadily, so each needs its For. Without an end to them the
        // effect would not finish, and would not switch itself off for the pool.
        Pooled(
            "hero_heal",
            Flash(Mend, 3.2f, 0.5f),
            Ripple(Mend, 3),
            Crosses(0.9f, rate: 18, size: 0.5f, rise: 2).For(0.7f),
            Updraft(Mend, 0.9f, rate: 20, rise: 4).For(0.6f)
        );
    }

    /// <summary>One unit across; the game scales each to the area that it harms.</summary>
    private static void RegisterBlasts()
    {
        // The size of 0.7 shrinks the fire and smoke, but Explosion keeps the shock wave at 1, so
        // the ring still marks the whole harmed area.
        Pooled("bomb_trap_explosion", [Debris(Stone, 8, 1.8f, 0.06f), .. Explosion(Ember, 0.7f)]);
        Pooled("bomber_hit", [Debris(Iron, 5, 2.2f, 0.08f), .. Explosion(Ember, 0.85f)]);
        Pooled(
            "plasma_ball_explosion",
            GroundGlow(Antimatter, 1.2f),
            Shockwave(Antimatter, 1),
            Fire(Antimatter, 7, 0.75f),
            Blaze(Glass, 3, 0.75f),
            Flash(Antimatter, 0.9f).Raised(0.15f),
            Sparks(Antimatter, 10, 3, 0.05f)
        );
        // Plays as a collapse and then a release. A ring closes in while a dark disc and its
        // bright rim shrink almost to nothing over 0.6 seconds; at 0.5, just before they are gone,
        // the star and the white shock wave break out. The disc is not additive, because additive
        // light cannot darken what is behind it. The delays of 0.5 depend on that life of 0.6.
        Pooled(
            "annihilation",
            Closing(Antimatter, 1.2f, 0.3f),
            GroundGlow(Antimatter, 1.3f, 0.9f),
            Flash(Soot, 0.6f, 0.6f).Raised(0.25f) with
            {
                Shape = SpriteShape.Disc,
                Additive = false,
                Size = 0.7f,
                Growth = 0.05f,
                FadeOut = 0.1f,
            },
            Ripple(Antimatter, 1, 0.6f).Raised(0.25f) with
            {
                Size = 0.85f,
                Growth = 0.05f,
                FadeOut = 0.1f,
            },
            Updraft(Antimatter, 0.4f, rate: 50, rise: 2).For(0.4f) with
            {
                Size = 0.04f,
            },
            Twinkle(Color.White, 1.6f).Raised(0.25f).After(0.5f),
            Shockwave(Color.White, 1).After(0.5f)
        );
        // The crackle has no burst, only a rate: 70 a second for 0.2 seconds makes about 14
        // slivers.
        Pooled(
            "lightning_hit",
            Flash(Science, 1.1f, 0.25f).Raised(0.1f),
            Twinkle(Arc, 1.1f).Raised(0.1f),
            Shockwave(Arc, 1, 0.3f),
            Crackle(Arc, 0.4f, rate: 70, size: 0.045f).For(0.2f).Raised(0.15f)
        );
        Pooled(
            "heal_impulse",
            GroundGlow(Mend.WithAlpha(0.5f), 1),
            Shockwave(Mend, 1, 0.6f),
            Crosses(0.4f, rate: 20, size: 0.13f, rise: 0.5f).For(0.25f)
        );
        Pooled(
            "x_ray_trap_attack",
            GroundGlow(Radiation.WithAlpha(0.7f), 1.1f, 0.9f),
            Shockwave(Radiation, 1, 0.6f).Every(0.18f).For(0.4f),
            Motes(Radiation, 0.45f, rate: 40, size: 0.1f, rise: 0.35f).For(0.5f)
        );
        // Not Pooled, which would switch the effect off at its end; this one is to be destroyed.
        Assets.RegisterModel("Effects/building_destruction", Collapse);
    }

    private static void RegisterUnitStates()
    {
        Assets.RegisterModel("Effects/unit_death", Dissolve);
        // The twinkle repeats about three times a second, and its area of 0.6 moves each star to a
        // new spot on the unit instead of flashing in one place.
        Lasting(
            "Effects/shock",
            Crackle(Arc, 0.9f, rate: 36, size: 0.11f).Raised(0.9f),
            Twinkle(Arc, 1.3f).Every(0.3f).Raised(1) with
            {
                Area = new Vector3(0.6f),
            }
        );
        Lasting(
            "Effects/FX_xRay_onUnit",
            Shockwave(Radiation, 1.6f, 0.7f).Every(0.7f),
            Motes(Radiation, 0.5f, rate: 6, size: 0.22f, rise: 1.4f) with
            {
                Shape = SpriteShape.Disc,
                Additive = false,
            }
        );
        Assets.RegisterModel("Heroes/invulnerability_shield", Bubble);
    }

    /// <summary>
    /// Smoke is given a count of 0, so it has no opening burst and its puffs come only from the
    /// rate set by Every. The blast and debris start at once, more fire follows at 0.15 and 0.2
    /// seconds, and the embers wait until 0.4, when the first flames are fading. Their 0.4 and 2.6
    /// add up to the smoke's 3 seconds.
    /// </summary>
    private static SceneObject Collapse() =>
        Impact(
            EffectEnd.Destroy,
            [
                Smoke(0, 0.7f).Every(0.35f).For(3).Raised(0.4f),
                Debris(Hull, 6, 3.8f, 0.2f),
                Debris(Iron, 6, 3.2f, 0.16f),
                .. Explosion(Ember, 1.5f),
                Fire(Hazard, 4, 1).Raised(0.6f).After(0.15f),
                Blaze(Hazard, 3, 1.2f).Raised(0.6f).After(0.2f),
                Embers(),
            ]
        );

    /// <summary>The tongues of flame that go on licking a fresh ruin.</summary>
    private static Emitter Embers() =>
        Motes(Hazard, 0.3f, rate: 16, size: 0.42f, rise: 0.9f).Raised(0.15f).After(0.4f).For(2.6f) with
        {
            Shape = SpriteShape.Puff,
            Additive = false,
            Life = (0.45f, 0.7f),
            Growth = 0.25f,
            EndColor = Defence,
        };

    /// <summary>
    /// Four squares burst out at once and about five more follow, from 12 a second over 0.4
    /// seconds. The For also lets the effect come to its end and be destroyed.
    /// </summary>
    private static SceneObject Dissolve() =>
        Impact(
            EffectEnd.Destroy,
            Flash(Helium, 1.4f, 0.3f),
            Motes(Helium, 0.45f, rate: 12, size: 0.2f, rise: 1.8f).For(0.4f) with
            {
                Burst = 4,
                Shape = SpriteShape.Square,
                Life = 0.55f,
            }
        );

    /// <summary>
    /// Sizes and spark speed follow the given size, while the particle counts stay fixed. The shock
    /// wave does not go below 1, the width of the area that the game scales: 0.7 gives a ring of 1,
    /// and 1.5 gives one of 1.5.
    /// </summary>
    private static Emitter[] Explosion(Color fire, float size) =>
        [
            GroundGlow(fire, size * 1.5f),
            Shockwave(Spark.WithAlpha(0.7f), Math.Max(1, size)),
            Smoke(3, size * 0.85f),
            Fire(fire, 8, size),
            Blaze(Hazard, 4, size),
            Flash(Spark, size * 1.1f, 0.14f).Raised(size * 0.2f),
            Sparks(fire, 10, size * 4.5f, size * 0.06f),
        ];

    /// <summary>A shock wave in mid-air, which faces the camera.</summary>
    private static Emitter Ripple(Color color, float size, float seconds = 0.3f) =>
        Shockwave(color, size, seconds) with
        {
            Look = ParticleLook.Facing,
        };

    /// <summary>
    /// Uses Particles and not Impact, so the motes and rings are not forced on top of the unit.
    /// </summary>
    private static SceneObject Bubble()
    {
        // The added 1 makes the wave a small swing around full size; without it the shell would be
        // scaled to almost nothing. The clip finds the shell by its name.
        var pulse = AnimationClip.Loop("pulse", 0.8f).Scale("Shell", Curve.Wave(0.03f) + 1);
        return Particles(
                "Invulnerability",
                EffectEnd.Stay,
                Motes(Hazard, 1.2f, rate: 10, size: 0.45f, rise: 2.2f),
                Shockwave(Hazard, 3, 0.8f).Every(0.8f)
            )
            .WithChildren(Ball(1.8f, 16).ToPart("Shell", Vector3.Up * 1.3f, Material.Hologram(Hazard.WithAlpha(0.6f))))
            .With(new Animation(pulse));
    }
}
