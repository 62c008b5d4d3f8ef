namespace Tarv.Client.CityScene.Buildings;

/// <summary>Holds a model's machinery still while a builder is at it.</summary>
internal sealed class FrozenModel
{
    private readonly List<Animation> animations;
    private readonly List<ParticleSystem> particles;
    private readonly List<(Material Material, float Speed)> flowing;

    public FrozenModel(SceneObject model)
    {
        animations = model.GetAll<Animation>().FindAll(animation => animation.Enabled);
        particles = model.GetAllInChildren<ParticleSystem>().FindAll(system => system.IsPlaying);
        flowing = model
            .GetAllInChildren<MeshRenderer>()
            .FindAll(renderer =>
                renderer.SharedMaterial.Scroll != default || renderer.SharedMaterial.Shading == Shading.Hologram
            )
            .ConvertAll(renderer => (renderer.Material, renderer.Material.Speed));

        animations.ForEach(animation => animation.Enabled = false);
        particles.ForEach(system => system.Pause());
        flowing.ForEach(surface => surface.Material.Speed = 0);
    }

    public void Thaw()
    {
        foreach (var animation in animations.Where(animation => !animation.IsDestroyed))
            animation.Enabled = true;
        foreach (var system in particles.Where(system => !system.IsDestroyed))
            system.Play();
        flowing.ForEach(surface => surface.Material.Speed = surface.Speed);
    }
}
