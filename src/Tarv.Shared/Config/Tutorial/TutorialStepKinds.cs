namespace Tarv.Shared.Config.Tutorial;

/// <summary>Complete once the player is in the given place.</summary>
[ConfigSerializable, GameSerializable]
public sealed partial class ChangeEnterStatusTutorialStepConfig : TutorialStepConfig
{
    public required EnterStatus enterStatus;
}

/// <summary>Complete when the client says so.</summary>
[ConfigSerializable, GameSerializable]
public sealed partial class ClientConfirmableTutorialStepCondig : TutorialStepConfig;

/// <summary>Complete once a building of the type stands, finished or not.</summary>
[ConfigSerializable, GameSerializable]
public sealed partial class StartConstructBuildingTutorialStepConfig : TutorialStepConfig
{
    public required BType type;
    public int posX;
    public int posY;
}

/// <summary>Complete once a building of the type is finished.</summary>
[ConfigSerializable, GameSerializable]
public sealed partial class ConstructBuildingTutorialStepConfig : TutorialStepConfig
{
    public required BType type;
}

/// <summary>Complete once the bank holds at least these amounts.</summary>
[ConfigSerializable, GameSerializable]
public sealed partial class HasBankTutorialStepConfig : TutorialStepConfig
{
    public int helium;
    public int titan;
    public int antimatter;
    public int fragments;
}

/// <summary>Complete once this many troopers are stored or queued.</summary>
[ConfigSerializable, GameSerializable]
public sealed partial class OrderedTroopsTutorialStepConfig : TutorialStepConfig
{
    public required TrooperType type;
    public int count;
}

/// <summary>Complete once exactly this many troopers are stored.</summary>
[ConfigSerializable, GameSerializable]
public sealed partial class HasTroopsTutorialStepConfig : TutorialStepConfig
{
    public required TrooperType type;
    public int count;
}

/// <summary>Complete once the mission is won with at least one star.</summary>
[ConfigSerializable, GameSerializable]
public sealed partial class MissionCompletedTutorialStepConfig : TutorialStepConfig
{
    public required string mission;
}
