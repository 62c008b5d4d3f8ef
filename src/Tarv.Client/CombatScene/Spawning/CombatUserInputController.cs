using System.Collections;

namespace Tarv.Client.CombatScene.Spawning;

/// <summary>In a battle a click or a hold deploys, and a drag that does not wait for the hold moves the camera.</summary>
public sealed class CombatUserInputController : UserInputControllerBase
{
    private CombatSpawner combatSpawner;

    public required CombatController combatController { get; init; }

    protected override void OnStart() => StartRoutine(StartWithCombat());

    protected override void HandleClick() => combatSpawner.TrySpawnUnit();

    protected override bool AllowInput() => true;

    /// <summary>Several fingers deploy in several places. The mouse has a wheel and a button to spare.</summary>
    protected override bool IsZoomOrRotateAvailable() =>
        currentDraggable?.IsZoomable() ?? (Input.Touches.Count == 0 || combatController.selectedUnitType is null);

    protected override Draggable StartDragging(Vector2 pos)
    {
        if (combatController.selectedUnitType is not null && combatSpawner.isSpawningNow)
            return combatSpawner;
        combatSpawner.EndSpawn();
        return base.StartDragging(pos);
    }

    private IEnumerator StartWithCombat()
    {
        Enabled = false;
        yield return combatController.WaitReady();
        combatSpawner = new CombatSpawner(combatController);
        Enabled = true;
    }
}
