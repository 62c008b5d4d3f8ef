namespace Tarv.Shared.Players.Tutorial;

/// <summary>The order of the tutorial.</summary>
public static class TutorialUtil
{
    /// <returns>The name of the step after the named one; null after the last, or after one that is unknown.</returns>
    public static string? findNextStep(string? stepName) =>
        stepName is null
            ? null
            : SharedConfig.i().tutorialSteps.SkipWhile(step => step.name != stepName).ElementAtOrDefault(1)?.name;
}
