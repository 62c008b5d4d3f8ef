namespace Tarv.Shared.Config.Tutorial;

/// <summary>One step of the tutorial. Its class decides when the step is complete.</summary>
[ConfigSerializable, GameSerializable]
public abstract partial class TutorialStepConfig : FExternalizable
{
    public required string name;
    public string[] hintTextKeys = [];

    /// <summary>Shown instead of the usual hints when the step needs a gyroscope and there is none.</summary>
    [CanBeNull]
    public string[]? noGyroHintTextKeys;

    /// <summary>Whether the step takes place on the world map.</summary>
    public bool isWuvoStep;
    public bool gyroEnabled;
    public bool skipIfNoGyro;
    public bool skipByTap;
}
