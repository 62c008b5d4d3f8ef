namespace Tarv.Engine.Rendering.Particles;

/// <summary>What becomes of a particle system's object when its last particle has gone.</summary>
public enum EffectEnd
{
    Stay,
    Deactivate,
    Destroy,
}
