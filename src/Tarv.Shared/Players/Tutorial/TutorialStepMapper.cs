namespace Tarv.Shared.Players.Tutorial;

/// <summary>Finds the check that belongs to a tutorial step.</summary>
public static class TutorialStepMapper
{
    private static readonly Dictionary<Type, TutorialStep> map = new()
    {
        [typeof(ConstructBuildingTutorialStepConfig)] = new ConstructBuildingTutorialStep(),
        [typeof(StartConstructBuildingTutorialStepConfig)] = new StartConstructBuildingTutorialStep(),
        [typeof(ChangeEnterStatusTutorialStepConfig)] = new ChangeEnterStatusTutorialStep(),
        [typeof(HasBankTutorialStepConfig)] = new HasBankTutorialStep(),
        [typeof(OrderedTroopsTutorialStepConfig)] = new OrderedTroopsTutorialStep(),
        [typeof(HasTroopsTutorialStepConfig)] = new HasTroopsTutorialStep(),
        [typeof(MissionCompletedTutorialStepConfig)] = new MissionCompletedTutorialStep(),
    };

    /// <returns>Null for a step that only the client can confirm.</returns>
    public static TutorialStep? getStep(TutorialStepConfig config) => map.GetValueOrDefault(config.GetType());
}
