using System.Collections;

namespace Tarv.Client.Net.Loading;

/// <summary>An overlay's content. It holds back the pending action and its own removal while an advert is awaited.</summary>
public class SceneLoaderDelayedAction : Component
{
    public Action? action { get; set; }

    /// <summary>Set once the overlay is to go.</summary>
    public Action? destroyAction { get; set; }

    protected bool MayGo => destroyAction is not null && !AdManager.WaitLoadedAndFinished();

    protected override void OnStart() => StartRoutine(Run());

    protected virtual IEnumerator Run()
    {
        AdManager.ShowWhenLoaded();
        RunPendingAction();
        do
        {
            yield return null;
            // An advert prepared after the first frame would otherwise hold this overlay for good, never to be shown.
            AdManager.ShowWhenLoaded();
            // This comes first, since an action may be handed over in the same frame that hides the overlay.
            RunPendingAction();
        } while (!MayGo);
        destroyAction!();
    }

    protected void RunPendingAction()
    {
        if (action is not { } pending || AdManager.WaitLoadedAndFinished())
            return;
        action = null;
        EngineLog.Guard(pending);
    }
}
