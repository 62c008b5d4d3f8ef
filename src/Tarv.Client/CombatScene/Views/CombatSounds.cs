using SoundTable = System.Collections.Generic.Dictionary<
    Tarv.Shared.Config.Units.CombatEntityType,
    Tarv.Client.Ui.Templates.AssetTemplate
>;

namespace Tarv.Client.CombatScene.Views;

/// <summary>What entities sound like as they come, strike and go. A type without an entry in a table is silent.</summary>
internal static class CombatSounds
{
    public static void Play(SoundTable sounds, CombatEntity entity)
    {
        if (ClipOf(sounds, entity) is { } clip)
            AudioController.i.PlayAudioClip2D(clip);
    }

    public static void OnSpawned(CombatEntity entity)
    {
        Play(SceneAssets.spawnSounds, entity);
        if (LoopOf(entity) is { } loop)
            AudioController.i.PlayAudioClip2D(loop, LoopCode(entity), looped: true);
    }

    public static void OnRemoved(CombatEntity entity)
    {
        Play(SceneAssets.removeSounds, entity);
        if (LoopOf(entity) is not null)
            AudioController.i.StopPlayingClip(LoopCode(entity));
    }

    private static AssetTemplate? LoopOf(CombatEntity entity) =>
        entity is CombatProjectile shot
            ? ClipOf(SceneAssets.fromSpawnToRemoveProjectileSounds, shot.getOwner())
            : ClipOf(SceneAssets.fromSpawnToRemoveSounds, entity);

    private static string LoopCode(CombatEntity entity) => $"fromSpawnToRemove{entity.getId()}";

    private static AssetTemplate? ClipOf(SoundTable sounds, CombatEntity entity) =>
        entity switch
        {
            CombatUnit unit => sounds.GetValueOrDefault(unit.getType()),
            CombatScrollEntity scroll => sounds.GetValueOrDefault(scroll.getType()),
            CombatBuilding building => sounds.GetValueOrDefault(building.getInfo().type),
            _ => null,
        };
}
