namespace Tarv.Client.CombatScene;

// What happens during a tick waits here until the picture catches up with it.
public sealed partial class CombatController
{
    private readonly Changes changes = new();

    private void ShowEntities() => combat.setObserver(changes);

    /// <returns>Whether anything has happened since the last call.</returns>
    private bool ApplyEntitiesUpdate()
    {
        changes.achievementsFinished.ForEach(onAchievementFinished.Invoke);
        changes.achievementsFinished.Clear();
        bool changed = changes.any;
        changes.any = false;
        return changed;
    }

    private sealed class Changes : CombatObserverEmpty
    {
        public readonly List<string> achievementsFinished = [];
        public bool any;

        public override void onEntitySpawned(CombatEntity entity) => any = true;

        public override void onEntityUpdated(int entityId) => any = true;

        public override void onEntityRemoved(int entityId) => any = true;

        public override void onAchievementsFinished(List<string> names) => achievementsFinished.AddRange(names);
    }
}
