namespace Tarv.Client.CombatScene.Views.Effects;

/// <summary>Plays hits and blasts. An effect switches itself off when it is done, and is then used again.</summary>
public sealed class EffectSpawner
{
    private readonly Dictionary<CombatEventType, List<SceneObject>> effectObjectMap = [];

    /// <param name="radiusMilli">0 for an effect of its own size.</param>
    /// <param name="position">Relative to the parent, or to the scene when there is none.</param>
    public SceneObject Spawn(CombatEventType eventType, SceneObject? parent, int radiusMilli, Vector3 position)
    {
        if (!effectObjectMap.TryGetValue(eventType, out var pool))
            effectObjectMap[eventType] = pool = [];
        var effect = FindOrCreateEffect(pool, SceneAssets.eventEffects[eventType]);
        effect.Transform.SetParent(parent?.Transform);
        effect.Transform.LocalScale = radiusMilli > 0 ? ScenePos.ScaleByRadiusVector(radiusMilli) : Vector3.One;
        effect.Transform.LocalPosition = position;
        effect.SetActive(true);
        return effect;
    }

    private static SceneObject FindOrCreateEffect(List<SceneObject> pool, AssetTemplate template)
    {
        // Effects are destroyed with the building or unit that they were last shown on.
        pool.RemoveAll(effect => effect.IsDestroyed);
        if (pool.Find(effect => !effect.ActiveSelf) is { } finished)
            return finished;
        pool.Add(template.Spawn());
        return pool[^1];
    }
}
