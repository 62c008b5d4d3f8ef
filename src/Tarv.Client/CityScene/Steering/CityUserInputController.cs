/*
 * Turns pointer events in the city into selecting, collecting, moving and panning, and takes none
 * while a tutorial is active. StartDragging picks what a drag will move. HandleClick follows a
 * press through its states and passes the building under the pointer to HandleClickOnBuilding,
 * which tries tombs first, then mines, and selects if neither used up the click.
 */
namespace Tarv.Client.CityScene.Steering;

/// <summary>In the city a click selects or collects, and a drag moves the selected building or else the camera.</summary>
public sealed class CityUserInputController : UserInputControllerBase
{
    private const float LongPressSeconds = 1;

    private float startPressingTime;

    public required CityController cityController { get; init; }

    protected override bool AllowInput() => !TutorialHelper.IsActive();

    protected override Draggable StartDragging(Vector2 pos)
    {
        if (cityController.isObserve)
            return base.StartDragging(pos);
        // A building already in the mover's hands comes first, so that a new drag on it continues
        // the move instead of starting another.
        if (cityController.buildingMover is { } mover && mover.IsMouseOver(pos))
            return mover;

        var (city, id) = (cityController.city, cityController.GetBuildingIdUnderMouse(pos));
        // Bare ground has no building, so the null-conditional test fails there and the drag goes
        // to the base class.
        return id == cityController.selectedBuildingId && city.getBuilding(id)?.isMovable(city) == true
            ? cityController.StartMoveBuildings([id])
            : base.StartDragging(pos);
    }

    protected override void HandleClick()
    {
        var pointer = Pointers.firstPointerEvent!;
        int id = cityController.GetBuildingIdUnderMouse(pointer.position);
        switch (pointer.pointerState)
        {
            case PointerState.Start:
                startPressingTime = Time.RealNow;
                break;
            // A press held for over a second acts before release. Once that has selected the
            // building, its id equals the selected one and further hold events do nothing.
            case PointerState.Hold when IsLongPressOn(id):
                HandleClickOnBuilding(id);
                break;
            case PointerState.End:
                // The move is ended before the click is handled, while the id still comes from
                // what lay under the pointer before that.
                cityController.StopMoveBuilding();
                HandleClickOnBuilding(id);
                break;
        }
    }

    private bool IsLongPressOn(int id) =>
        cityController.buildingMover is null
        && id != cityController.selectedBuildingId
        && Time.RealNow - startPressingTime > LongPressSeconds;

    private void HandleClickOnBuilding(int buildingId)
    {
        if (buildingId == CityGrid.TOMB)
            cityController.container.CollectTombs();
        else if (HandleClickOnMine(buildingId))
            Select(buildingId);
    }

    /// <summary>The open chat would hide the menu of a building that the player picks out, so it makes way.</summary>
    private void Select(int buildingId)
    {
        cityController.SelectBuilding(buildingId);
        if (cityController.city.getBuilding(buildingId) is not null)
            ChatManager.instance.Hide();
    }

    /// <returns>Whether the click is left to select, because there was nothing to collect.</returns>
    private bool HandleClickOnMine(int buildingId)
    {
        var city = cityController.city;
        if (cityController.isObserve || city.getBuilding(buildingId) is not Mine mine)
            return true;
        // A mine that cannot be collected from, because the bank is full or too little is stored,
        // is selected like any other building.
        if (city.getBankFree(mine.resource) <= 0 || !mine.IsWorthCollecting())
            return true;

        var view = cityController.container.GetBuildingController(buildingId);
        // Collects from all mines of this type, not just the one clicked.
        view.SceneObject.GetRequiredComponent<MineCollectButtonComponent>().CollectResource();
        return false;
    }
}
