namespace Tarv.Shared.Players.Tutorial;

/// <summary>Done when a building of the type stands with no builder at work on it.</summary>
internal sealed class ConstructBuildingTutorialStep : TutorialStepBase<ConstructBuildingTutorialStepConfig>
{
    protected override bool isStepCompleted(
        ConstructBuildingTutorialStepConfig config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    ) => city.getBuildings(config.type).Any(building => !city.isUpgrading(building.id));
}

/// <summary>Done as soon as a building of the type is placed, wherever that is.</summary>
internal sealed class StartConstructBuildingTutorialStep : TutorialStepBase<StartConstructBuildingTutorialStepConfig>
{
    protected override bool isStepCompleted(
        StartConstructBuildingTutorialStepConfig config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    ) => city.getBuildingsCount(config.type) > 0;
}

/// <summary>Done when the player has gone to the named place.</summary>
internal sealed class ChangeEnterStatusTutorialStep : TutorialStepBase<ChangeEnterStatusTutorialStepConfig>
{
    protected override bool isStepCompleted(
        ChangeEnterStatusTutorialStepConfig config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    ) => enterStatus == config.enterStatus;
}

/// <summary>Done when the bank holds at least the named amounts.</summary>
internal sealed class HasBankTutorialStep : TutorialStepBase<HasBankTutorialStepConfig>
{
    protected override bool isStepCompleted(
        HasBankTutorialStepConfig config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    ) =>
        city.getHeliumBank() >= config.helium
        && city.getTitanBank() >= config.titan
        && city.getAntimatterBank() >= config.antimatter
        && city.getFragmentBank() >= config.fragments;
}

/// <summary>Done when the trained troopers and the first batch of them in the queue reach the count.</summary>
internal sealed class OrderedTroopsTutorialStep : TutorialStepBase<OrderedTroopsTutorialStepConfig>
{
    protected override bool isStepCompleted(
        OrderedTroopsTutorialStepConfig config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    )
    {
        city.getProductionStorage().TryGetValue(config.type, out var trained);
        var ordered = city.getArmyQueue().getQueue().FirstOrDefault(item => item.type == config.type)?.getCount() ?? 0;
        return trained + ordered >= config.count;
    }
}

/// <summary>Done when the camps hold exactly the count.</summary>
internal sealed class HasTroopsTutorialStep : TutorialStepBase<HasTroopsTutorialStepConfig>
{
    protected override bool isStepCompleted(
        HasTroopsTutorialStepConfig config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    ) => city.getProductionStorage().TryGetValue(config.type, out var trained) && trained == config.count;
}

/// <summary>Done when the mission is won.</summary>
internal sealed class MissionCompletedTutorialStep : TutorialStepBase<MissionCompletedTutorialStepConfig>
{
    protected override bool isStepCompleted(
        MissionCompletedTutorialStepConfig config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    ) => Mission.isWon(config.mission, missions);
}
