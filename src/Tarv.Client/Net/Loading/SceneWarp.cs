/*
 * Spawns a warp effect every 0.6 seconds until the overlay may go, then fades out and removes
 * itself. Run sets the leaving flag, and OnUpdate turns the fade around by it. A pending action is
 * looked for once per period, not each frame.
 */
using System.Collections;

namespace Tarv.Client.Net.Loading;

/// <summary>The jump through space that covers the way to a battle.</summary>
public sealed class SceneWarp : SceneLoaderDelayedAction
{
    private const float spawnPeriod = 0.6f;
    private const float destroyDelay = 0.5f;

    private bool leaving;

    protected override IEnumerator Run()
    {
        do
        {
            UIAssets.sceneWarpEffect.Spawn().Transform.SetParent(Transform);
            yield return Wait.Seconds(spawnPeriod);
            AdManager.ShowWhenLoaded();
            RunPendingAction();
        } while (!MayGo);

        leaving = this.Widget.IgnoresPointer = true;
        yield return Wait.Seconds(destroyDelay);
        destroyAction!();
    }

    /// <summary>
    /// Opacity takes destroyDelay to cross its range, the time Run waits before removal: a 0.1
    /// second frame moves it by 0.2.
    /// </summary>
    protected override void OnUpdate() =>
        this.Widget.Opacity = Math.Clamp(
            this.Widget.Opacity + (leaving ? -Time.Delta : Time.Delta) / destroyDelay,
            0,
            1
        );

    [Asset("Effects/sceneWarp")]
    private Widget Layout() => TitleScene.Sky().Named(nameof(SceneWarp)).Set(it => it.Opacity = 0);
}
