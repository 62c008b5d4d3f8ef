/*
 * Turns pointer events into placements of the selected unit. TrySpawnUnit, reached by a click or a
 * drag, starts one routine for each new pointer and ends it on release, which places one unit. A
 * routine that outlives the delay sets isSpawningNow, by which the input controller knows to hand
 * the drag to this object, and then streams through SpawnNext. holdRoutines is the shared record
 * of presses in progress.
 */
using System.Collections;

namespace Tarv.Client.CombatScene.Spawning;

/// <summary>
/// Places the selected unit where the player points: one on release, and a stream while the pointer is held. It is
/// also what such a pointer drags, so that the stream follows it and the camera stays.
/// </summary>
public sealed class CombatSpawner(CombatController combatController) : Draggable
{
    /// <summary>
    /// Keyed by pointer id. An entry means that the press is still open: it prevents a second
    /// routine for that pointer, and a release without one places nothing.
    /// </summary>
    private readonly Dictionary<int, Routine> holdRoutines = [];

    /// <summary>Whether this press has already been told that nothing is left.</summary>
    private bool isAnnounce;

    /// <summary>Whether a pointer has been held for long enough to stream.</summary>
    public bool isSpawningNow { get; private set; }

    private static InputManager Pointers => InputManager.instance;

    public static void AnnounceNoUnits() => AnnouncerPanel.Show(I18.GetGameException(GameException.Cause.NO_UNITS));

    public void TrySpawnUnit()
    {
        if (combatController.combatService is null || combatController.selectedUnitType is null)
            return;

        foreach (var pointer in Pointers.GetEvents())
        {
            if (pointer.pointerState == PointerState.End)
                Release(pointer);
            else if (!holdRoutines.ContainsKey(pointer.pointerId))
                Press(pointer.pointerId);
        }
    }

    public void SpawnUnitByPosition(Vector2 screenPosition)
    {
        if (combatController.combatService is not { } combatService)
        {
            // Without a service nothing can be placed, so the running streams are stopped as well.
            EndSpawn();
            return;
        }

        var ground = CityCamera.Main.RaycastScreenOnGroundMilliCellXY(screenPosition);
        // The last position still inside the city: a city size of 40 with a precision of 1000
        // would give 39999. Pointing beyond the edge therefore places the unit at the edge.
        int farthest = SharedConfig.i().citySize * MilliCellXY.COORDINATE_PRECISION - 1;
        var pos = new MilliCellXY(Math.Clamp(ground.X, 1, farthest), Math.Clamp(ground.Y, 1, farthest));
        combatController.selectedUnitType?.Spawn(combatService, pos);
    }

    public void EndSpawn()
    {
        foreach (var routine in holdRoutines.Values)
            routine.Stop();
        holdRoutines.Clear();
        isSpawningNow = false;
    }

    public void OnDragStart(Vector2 pointerPos) { }

    /// <summary>
    /// The position is not used, as TrySpawnUnit reads every pointer itself and so serves several
    /// fingers.
    /// </summary>
    public void OnDragTo(Vector2 pointerPos) => TrySpawnUnit();

    public void OnDragFinish() => TrySpawnUnit();

    public bool IsZoomable() => false;

    private void Press(int pointerId)
    {
        // A new press may announce again that nothing is left.
        isAnnounce = false;
        holdRoutines[pointerId] = Routines.Start(combatController, SpawnUnitRoutine(pointerId));
    }

    private void Release(PointerEvent pointer)
    {
        if (!holdRoutines.ContainsKey(pointer.pointerId))
            return;
        // Runs for a short tap and for the end of a stream alike, so a tap that never reached the
        // delay still places one.
        SpawnUnitByPosition(pointer.position);
        Forget(pointer.pointerId);
    }

    private void Forget(int pointerId)
    {
        // A pointer that is no longer known yields null, so a repeated call does no harm.
        holdRoutines.Remove(pointerId, out var routine);
        routine?.Stop();
        // Can only clear the flag: of two streaming fingers, lifting one keeps it set and lifting
        // the second clears it.
        isSpawningNow &= holdRoutines.Count > 0;
    }

    private IEnumerator SpawnUnitRoutine(int fingerId)
    {
        var rules = SharedConfig.i();
        // A pointer lifted during the delay ends the wait early, and the loop below then finds no
        // event and streams nothing.
        for (float held = Time.Delta; held <= rules.spawnDelay && IsDown(fingerId); held += Time.Delta)
            yield return null;

        float lastSpawnTime = Time.Now;
        Spawner? lastSpawner = null;
        while (Pointers.GetEvent(fingerId) is { } pointer)
        {
            isSpawningNow = true;
            // Placements due since the last one, of which only those after the first whole unit
            // count. At a speed of 10, 0.25 s gives 2.5 and the loop places two (i = 1, 2), while
            // 0.1 s gives 1 and places none.
            float due = (Time.Now - lastSpawnTime) * rules.spawnUnitSpeed;
            for (int i = 1; i < due; i++)
            {
                lastSpawnTime = Time.Now;
                lastSpawner = SpawnNext(lastSpawner, pointer.position);
            }
            yield return null;
        }
        Forget(fingerId);
    }

    private static bool IsDown(int pointerId) => Pointers.GetEvent(pointerId) is not null;

    /// <returns>What was selected, for the next call.</returns>
    private Spawner? SpawnNext(Spawner? lastSpawner, Vector2 screenPosition)
    {
        // Read anew each time, so a selection changed during the hold takes effect in the stream.
        var spawner = combatController.selectedUnitType;
        // Something that cannot repeat, such as a hero, is tried once and then skipped while it
        // stays selected. Spawners are compared by value, so an equal new instance counts as the
        // same selection.
        if (spawner is null || (spawner.Equals(lastSpawner) && !spawner.CanRepeat()))
            return spawner;

        if (spawner.CanSpawn(combatController.combat))
        {
            SpawnUnitByPosition(screenPosition);
        }
        else if (!isAnnounce)
        {
            isAnnounce = true;
            AnnounceNoUnits();
        }
        return spawner;
    }
}
