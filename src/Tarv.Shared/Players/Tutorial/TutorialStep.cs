namespace Tarv.Shared.Players.Tutorial;

/// <summary>Tells whether the player has done what a tutorial step asks.</summary>
public interface TutorialStep
{
    bool isCompleted(
        TutorialStepConfig? config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    );
}
