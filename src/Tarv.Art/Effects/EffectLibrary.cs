namespace Tarv.Art.Effects;

/// <summary>Registers the projectiles and effects, each under the way in which it ends.</summary>
internal static class EffectLibrary
{
    private static readonly Material OnTop = new() { AlwaysOnTop = true };

    public static void Register()
    {
        Projectiles.Register();
        CombatEffects.Register();
        Rays.Register();
        AreaEffects.Register();
        CityEffects.Register();
        InterfaceEffects.Register();
    }

    /// <summary>A combat event's effect, which switches itself off to wait in the pool for the next event.</summary>
    public static void Pooled(string name, params Emitter[] emitters) =>
        Assets.RegisterModel($"Effects/{name}", () => Impact(EffectEnd.Deactivate, emitters));

    /// <summary>Particles that are born inside their victim, and so have to be drawn over it.</summary>
    public static SceneObject Impact(EffectEnd end, params Emitter[] emitters) =>
        new SceneObject("Impact").With(
            new ParticleSystem
            {
                Emitters = emitters,
                WhenDone = end,
                SharedMaterial = OnTop,
                Order = 1,
            }
        );

    /// <summary>An effect that its caller spawns and forgets.</summary>
    public static void Once(string path, params Emitter[] emitters) =>
        Assets.RegisterModel(path, () => Particles(Path.GetFileName(path), EffectEnd.Destroy, emitters));

    /// <summary>An effect that plays until its owner removes it.</summary>
    public static void Lasting(string path, params Emitter[] emitters) =>
        Assets.RegisterModel(path, () => Particles(Path.GetFileName(path), EffectEnd.Stay, emitters));

    public static SceneObject Particles(string name, EffectEnd end, params Emitter[] emitters) =>
        new SceneObject(name).With(new ParticleSystem { Emitters = emitters, WhenDone = end });
}
