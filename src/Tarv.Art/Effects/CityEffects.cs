/*
 * Registers the effects of building work, traps, loot and map feedback, either as Once, which
 * destroys itself when done, or as Lasting, which stays until its owner removes it. LevelUp and
 * Boost compute their emitters from a building's size, and Register calls them for each size from
 * 1 up to LargestBuilding. Loot makes its own particle system because it needs a particle limit.
 */
using static Tarv.Art.Effects.EffectLibrary;
using static Tarv.Art.Effects.Emitters;
using static Tarv.Art.Kit.Palette;

namespace Tarv.Art.Effects;

/// <summary>Upgrades, boosts, repairs and loot, in the city and on the map.</summary>
internal static class CityEffects
{
    private const int LargestBuilding = 5;

    public static void Register()
    {
        // The size becomes part of the asset name, from building_levelup1 to building_levelup5, so
        // a larger building needs LargestBuilding raised. The emitters are computed here, not when
        // the effect is spawned, so the changing loop variable is not captured.
        for (var size = 1; size <= LargestBuilding; size++)
        {
            Once($"Effects/building_levelup{size}", LevelUp(size));
            Lasting($"Effects/buildingBoost{size}", Boost(size));
        }
        Lasting(
            "Effects/baseHeal",
            Crosses(0.9f, rate: 5, size: 0.5f, rise: 1.6f).Raised(0.7f),
            Closing(Mend, 3, 1.6f).Every(1.6f).Raised(0.1f)
        );
        Lasting("Buildings/Trap_smoke", Smoke(1, 1.3f).Every(0.3f) with { Speed = 0.3f, Life = 1.8f, Gravity = -3.5f });
        Once(
            "Effects/trap_recharge",
            Closing(Helium, 2.4f, 0.4f),
            Updraft(Helium, 0.5f, rate: 30, rise: 3).For(0.4f),
            Twinkle(Color.White, 2).Raised(0.4f).After(0.35f)
        );

        // A burst asks for 40 lumps but the limit starts at 5, so raising the limit reveals up to
        // 40.
        Assets.RegisterModel("Buildings/Notifications/titanium_explosion", () => Loot(Titan));
        Assets.RegisterModel("Buildings/Notifications/helium_explosion", () => Loot(Helium));

        // The map is measured in metres.
        Once("Effects/p_FX_MapTap", Shockwave(Color.White, 16, 0.5f).Every(0.15f).For(0.2f).Raised(0.5f));
        Once(
            "Wuvo/Res/FX_resourceFeedback",
            Shockwave(Spark, 36, 0.6f).Raised(0.5f),
            Flash(Spark, 26, 0.35f).Raised(5),
            Motes(Spark, 9, rate: 50, size: 5, rise: 22).For(0.3f)
        );
    }

    /// <summary>
    /// Rates grow with the size as well as the radii, so that a wide building does not look sparse.
    /// Size 3 gives a glow of 5.4, rings of 5.6 and 42 streaks a second.
    /// </summary>
    private static Emitter[] LevelUp(int size) =>
        [
            GroundGlow(Titan.WithAlpha(0.6f), size * 1.8f, 1),
            Shockwave(Hazard, size * 1.7f + 0.5f, 0.7f).Every(0.25f).For(0.3f).Raised(0.2f),
            Updraft(Hazard, size * 0.7f, rate: 14 * size, rise: 4 + size).For(0.7f),
            Motes(Hazard, size * 0.6f, rate: 10 * size, size: 0.8f, rise: 2 + size * 0.5f).For(0.9f),
            Flash(Titan, size * 1.6f, 0.4f).Raised(size * 0.4f),
        ];

    /// <summary>
    /// Here the ring climbs instead of spreading: it starts a little wider than the building and
    /// narrows to about its size. For size 2 that is 2.7 down to about 2. Its life equals its
    /// interval of 1.3 seconds, so one ring follows another.
    /// </summary>
    private static Emitter[] Boost(int size) =>
        [
            Updraft(Glass, size * 0.6f, rate: 5 * size, rise: 3.5f),
            Shockwave(Helium.WithAlpha(0.75f), size, 1.3f).Every(1.3f) with
            {
                Size = size * 1.35f,
                Growth = 0.75f,
                Spread = 0,
                Speed = 1.5f,
                FadeIn = 0.2f,
            },
        ];

    /// <summary>Lumps and nothing else, because the game sets the particle limit to show how much was taken.</summary>
    private static SceneObject Loot(Color color) =>
        new SceneObject("Loot").With(
            new ParticleSystem
            {
                Emitters = [Debris(color * 1.15f, 40, speed: 7, size: 0.45f).Raised(1)],
                MaxParticles = 5,
                WhenDone = EffectEnd.Destroy,
            }
        );
}
