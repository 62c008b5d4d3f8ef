using static Tarv.Client.CityScene.Tutorial.IlvraPosition;

namespace Tarv.Client.CityScene.Tutorial;

/// <summary>
/// The staging of the tutorial, in the order of play: where the guide stands and what a click does. The names are those
/// of the rules' steps, and a sub-step picks its step's hint.
/// </summary>
public static class Lessons
{
    public const string HeliumStep = "4_WUVO_HELIUM";
    public const int DeploySubStep = 2;

    private const string BuildStep = "BUILD_BARRACKS";
    private const string MissionStep = "FIRST_MISSION";

    /// <summary>Has the guide point at this piece when the lesson's turn comes.</summary>
    public static Widget Teaching(this Widget piece, TutorialObject lesson) => piece.Set(it => lesson.PointAt(it));

    public static TutorialObject Welcome() => new() { stepName = "WELCOME", ilvraPosition = MID };

    public static TutorialObject OpenShop(Action open) =>
        new()
        {
            stepName = BuildStep,
            ilvraPosition = LEFT,
            actionOverride = new(open),
        };

    public static TutorialObject PickBuilding(string step) =>
        new()
        {
            stepName = step,
            subStep = 1,
            ilvraPosition = RIGHT,
        };

    public static TutorialObject PlaceBuilding() =>
        new()
        {
            stepName = BuildStep,
            subStep = 2,
            ilvraPosition = LEFT,
            hideDarkness = true,
        };

    public static TutorialObject FinishBuilding(PostAction afterwards) =>
        new()
        {
            stepName = "FINISH_BARRACKS",
            ilvraPosition = LEFT,
            hideDarkness = true,
            postAction = afterwards,
        };

    public static TutorialObject OpenArmy(Action open) =>
        new()
        {
            stepName = "ORDER_TROOPS",
            ilvraPosition = RIGHT,
            actionOverride = new(open),
        };

    public static TutorialObject OrderTroops(string step, Action orderAll) =>
        new()
        {
            stepName = step,
            subStep = 1,
            ilvraPosition = RIGHT,
            actionOverride = new(orderAll),
        };

    public static TutorialObject FinishTraining(PostAction afterwards) =>
        new()
        {
            stepName = "AWAIT_TROOPS",
            ilvraPosition = BOTTOM,
            postAction = afterwards,
        };

    public static TutorialObject OpenAttack() => new() { stepName = MissionStep, ilvraPosition = RIGHT };

    public static TutorialObject StartMission() =>
        new()
        {
            stepName = MissionStep,
            subStep = 1,
            ilvraPosition = LEFT,
        };

    public static TutorialObject Deploy(string step) =>
        new()
        {
            stepName = step,
            subStep = DeploySubStep,
            ilvraPosition = RIGHT,
            hideDarkness = true,
            allowNavigation = true,
        };

    public static TutorialObject OpenMap() => new() { stepName = "OPEN_MAP", ilvraPosition = RIGHT };

    public static TutorialObject CollectHelium(SceneObject marker) =>
        new()
        {
            stepName = HeliumStep,
            ilvraPosition = LEFT,
            hideDarkness = true,
            worldUi = true,
            marker = marker,
        };

    /// <summary>She speaks from the left, since the drop was picked up on the right and its burst and amount are still
    /// in the air.</summary>
    public static TutorialObject ReturnHome() =>
        new()
        {
            stepName = "RETURN_HOME",
            ilvraPosition = LEFT,
            hideDarkness = true,
        };

    public static TutorialObject Farewell() => new() { stepName = "FAREWELL", ilvraPosition = MID };
}
