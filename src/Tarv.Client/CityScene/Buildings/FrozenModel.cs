/*
 * Stops a model's running animations, particles and moving shaders on construction, and Thaw sets
 * those same ones going again. The lists hold only what was found at that moment, so an animation
 * or particle system that was already off stays off.
 */
namespace Tarv.Client.CityScene.Buildings;

/// <summary>Holds a model's machinery still while a builder is at it.</summary>
internal sealed class FrozenModel
{
    private readonly List<Animation> disabledAnimationsForUpdating;
    private readonly List<ParticleSystem> pausedParticlesForUpdating;
    private readonly List<(Material Material, float Speed)> shadersSpeeds;

    public FrozenModel(SceneObject model)
    {
        disabledAnimationsForUpdating = model.GetAll<Animation>().FindAll(animation => animation.Enabled);
        pausedParticlesForUpdating = model.GetAllInChildren<ParticleSystem>().FindAll(system => system.IsPlaying);
        // The speed is read here, before it is set to 0 below; read any later, it would leave Thaw
        // only zeros to restore.
        shadersSpeeds = model
            .GetAllInChildren<MeshRenderer>()
            .FindAll(renderer =>
                renderer.SharedMaterial.Scroll != default || renderer.SharedMaterial.Shading == Shading.Hologram
            )
            .ConvertAll(renderer => (renderer.Material, renderer.Material.Speed));

        disabledAnimationsForUpdating.ForEach(animation => animation.Enabled = false);
        pausedParticlesForUpdating.ForEach(system => system.Pause());
        shadersSpeeds.ForEach(surface => surface.Material.Speed = 0);
    }

    public void Thaw()
    {
        // Parts of the model may have been destroyed since, and those are skipped.
        foreach (var animation in disabledAnimationsForUpdating.Where(animation => !animation.IsDestroyed))
            animation.Enabled = true;
        foreach (var system in pausedParticlesForUpdating.Where(system => !system.IsDestroyed))
            system.Play();
        shadersSpeeds.ForEach(surface => surface.Material.Speed = surface.Speed);
    }
}
