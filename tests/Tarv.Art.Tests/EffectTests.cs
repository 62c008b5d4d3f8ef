/*
 * Checks that spawned effects end or keep playing as expected, that projectiles can be seen and
 * that area templates have unit size. xUnit builds a new instance for each test case, so the
 * constructor registers the art and each case gets its own engine, disposed afterwards. Tests
 * spawn an asset, let engine time pass and then inspect the scene object.
 */
using Tarv.Client.Ui.Templates;
using Tarv.Shared.Config.Attacks;

namespace Tarv.Art.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly TestEngine engine = new();

    public EffectTests() => ArtLibrary.Register();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void An_event_effect_switches_itself_off_and_plays_again_when_switched_on() =>
        Assert.All(
            CombatEventType.values(),
            type =>
            {
                var effect = Assets.Spawn($"Effects/{type.name()}");
                // The second pass shows that an effect which has switched itself off starts again
                // from SetActive alone, without a new spawn.
                for (var use = 0; use < 2; use++)
                {
                    effect.SetActive(true);
                    engine.Wait(0.1);
                    // The lower bound of 1 catches an effect that emits nothing, the upper one
                    // caps its cost at 40 particles.
                    Assert.InRange(effect.Get<ParticleSystem>()!.ParticleCount, 1, 40);
                    engine.Wait(2);
                    Assert.False(effect.ActiveSelf);
                }
            }
        );

    [Fact]
    public void Every_projectile_but_the_empty_one_can_be_seen() =>
        Assert.All(
            ProjectileType.values(),
            type =>
                Assert.Equal(
                    type != ProjectileType.EMPTY,
                    Assets.Spawn($"Projectile/{type.name()}").Get<Renderer>() is not null
                )
        );

    [Fact]
    public void An_area_is_one_unit_across_so_that_its_radius_scales_it() =>
        Assert.All(
            [.. SceneAssets.scrollEntities.Values, .. SceneAssets.auraEntities.Values],
            template =>
            {
                var area = template.Spawn();
                engine.Wait(1);
                // Height is left unchecked, because a radius scales the ground axes X and Z.
                var size = area.GetInChildren<MeshRenderer>()!.Bounds.Size;
                Assert.Equal(1, size.X, tolerance: 0.01f);
                Assert.Equal(1, size.Z, tolerance: 0.01f);
            }
        );

    [Theory]
    [InlineData("Effects/building_destruction", true)]
    [InlineData("Effects/building_levelup5", true)]
    [InlineData("Effects/unit_death", true)]
    [InlineData("Effects/trap_recharge", true)]
    [InlineData("Effects/p_FX_MapTap", true)]
    [InlineData("Effects/FX_warp", true)]
    [InlineData("Effects/artifact_assemble", true)]
    [InlineData("Effects/artifact_disassemble", true)]
    [InlineData("Wuvo/Res/FX_resourceFeedback", true)]
    [InlineData("Buildings/Notifications/helium_explosion", true)]
    [InlineData("Effects/buildingBoost1", false)]
    [InlineData("Effects/baseHeal", false)]
    [InlineData("Effects/shock", false)]
    [InlineData("Effects/clanHelp", false)]
    [InlineData("Effects/FX_xRay_onUnit", false)]
    [InlineData("Buildings/Trap_smoke", false)]
    [InlineData("Heroes/invulnerability_shield", false)]
    [InlineData("ScrollEntity/aoe_curse", false)]
    public void An_effect_that_nobody_owns_removes_itself_and_the_others_keep_playing(string path, bool removesItself)
    {
        var effect = Assets.Spawn(path);
        engine.Wait(5);

        Assert.Equal(removesItself, effect.IsDestroyed);
        // For an effect that removes itself the left side is already true, so the destroyed object
        // is not asked for its particle system.
        Assert.True(removesItself || effect.Get<ParticleSystem>()!.IsPlaying);
    }
}
