namespace Tarv.Shared.Players.Tutorial;

/// <summary>The check for the tutorial steps that are configured by a <typeparamref name="T"/>.</summary>
public abstract class TutorialStepBase<T> : TutorialStep
    where T : TutorialStepConfig
{
    public bool isCompleted(
        TutorialStepConfig? config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    ) => config is not null && isStepCompleted((T)config, city, enterStatus, missions);

    protected abstract bool isStepCompleted(
        T config,
        City city,
        EnterStatus enterStatus,
        IDictionary<string, Mission> missions
    );
}
