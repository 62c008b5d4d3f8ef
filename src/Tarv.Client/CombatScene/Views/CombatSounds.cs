using SoundTable = System.Collections.Generic.Dictionary<
    Tarv.Shared.Config.Units.CombatEntityType,
    Tarv.Client.Ui.Templates.AssetTemplate
>;

namespace Tarv.Client.CombatScene.Views;

/// <summary>What entities sound like as they come, strike and go. A type without an entry in a table is silent.</summary>
internal static class CombatSounds
{
    public static void PlaySound(SoundTable sounds, CombatEntity entity)
    {
        if (ClipOf(sounds, entity) is { } clip)
            AudioController.i.PlayAudioClip2D(clip);
    }

    /// <summary>The sound of an entity's coming or going, and the loop that lasts from the one to the other.</summary>
    public static void FromSpawnToRemoveSound(CombatEntity entity, bool remove)
    {
        PlaySound(remove ? SceneAssets.removeSounds : SceneAssets.spawnSounds, entity);
        if (LoopOf(entity) is not { } loop)
            return;

        string audioCode = $"fromSpawnToRemove{entity.getId()}";
        if (remove)
            AudioController.i.StopPlayingClip(audioCode);
        else
            AudioController.i.PlayAudioClip2D(loop, audioCode, looped: true);
    }

    private static AssetTemplate? LoopOf(CombatEntity entity) =>
        entity is CombatProjectile shot
            ? ClipOf(SceneAssets.fromSpawnToRemoveProjectileSounds, shot.getOwner())
            : ClipOf(SceneAssets.fromSpawnToRemoveSounds, entity);

    private static AssetTemplate? ClipOf(SoundTable sounds, CombatEntity entity) =>
        entity switch
        {
            CombatUnit unit => sounds.GetValueOrDefault(unit.getType()),
            CombatScrollEntity scroll => sounds.GetValueOrDefault(scroll.getType()),
            CombatBuilding building => sounds.GetValueOrDefault(building.getInfo().type),
            _ => null,
        };
}
