namespace Tarv.Client.CityScene.Tutorial;

/// <summary>Moves the player through the tutorial, and locks the interface meanwhile. The server keeps its own count.</summary>
public static class TutorialHelper
{
    public static bool IsActive() => AuthorizedUser.tutorialStep is not null;

    public static string? GetCurrentStepName() => AuthorizedUser.tutorialStep?.name;

    /// <summary>Whether the step needs a gyroscope that this device does not have.</summary>
    public static bool LacksGyro(TutorialStepConfig step) => step.skipIfNoGyro && !Plugins.Sensors.HasGyroscope;

    public static void SetNextStep(string? stepName)
    {
        if (stepName != GetCurrentStepName())
        {
            if (stepName is null)
                Finish();
            else
                AuthorizedUser.tutorialStep = SharedConfig.i().getTutorialStep(stepName);
            AuthorizedUser.tutorialSubStep = 0;
        }
        Log.Trace("Tutorial step name: " + stepName);
        TutorialObject.TryStartAll();
    }

    /// <summary>Ends the current step, and tells the server if it could not know otherwise.</summary>
    public static void CompleteStep()
    {
        if (AuthorizedUser.tutorialStep is not { } step)
            return;

        if (step is ClientConfirmableTutorialStepCondig)
            Services.user.confirmTutorialStep(step.name);
        CompleteStep(step.name);
        while (AuthorizedUser.tutorialStep is { } next && LacksGyro(next))
            CompleteStep(next.name);
    }

    public static void CompleteStep(string stepName) => SetNextStep(TutorialUtil.findNextStep(stepName));

    /// <summary>Ends the current step if it waits for the player to go to that place.</summary>
    public static void CompleteJourney(EnterStatus destination)
    {
        if (AuthorizedUser.tutorialStep is ChangeEnterStatusTutorialStepConfig step && step.enterStatus == destination)
            CompleteStep(step.name);
    }

    public static void CompleteSubStep(string stepName)
    {
        if (stepName == GetCurrentStepName())
            AuthorizedUser.tutorialSubStep++;
    }

    public static void Finish()
    {
        AuthorizedUser.tutorialStep = null;
        SetInputsEnabled(true);
        TutorialLayer.Clear();
        Stage.Find<LocationController>()?.Enabled = true;
    }

    public static void SetInputsEnabled(bool enabled)
    {
        // Hidden controls too: the HUD comes back from behind a window in the middle of a step.
        foreach (Component component in Stage.FindAll<Component>(includeInactive: true))
        {
            if (IsInput(component) && component.Get<ActiveInTutorial>() is null)
                component.Enabled = enabled;
        }
    }

    private static bool IsInput(Component component) =>
        component is Selectable or ScrollView or ButtonQuacker or ButtonRepeater or BackButtonHandler;
}
