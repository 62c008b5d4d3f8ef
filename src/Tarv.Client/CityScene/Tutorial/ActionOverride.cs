/*
 * Holds the delegates that a tutorial view assigns to a button in place of its handlers, if the
 * listener count, zero once none are left, shows any.
 */
namespace Tarv.Client.CityScene.Tutorial;

/// <summary>What a <see cref="TutorialObject"/> does in place of a click.</summary>
public sealed class ActionOverride : EngineEventBase<Action>
{
    public ActionOverride(Action action) => AddNonPersistantListener(action);

    public void AddNonPersistantListener(Action action) => AddListener(action);

    public void RemoveNonPersistantListener(Action action) => RemoveListener(action);

    public int GetNonPersistentEventCount() => Listeners?.GetInvocationList().Length ?? 0;

    public void Invoke() => Listeners?.Invoke();
}
