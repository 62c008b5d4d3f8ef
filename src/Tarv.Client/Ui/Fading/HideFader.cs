/*
 * Hide swaps the target's fader for a new one, which waits for delayTime, lowers the opacity over
 * hideTime and then finishes.
 */
namespace Tarv.Client.Ui.Fading;

/// <summary>Fades an object's widgets out after a delay, and then deactivates or destroys it.</summary>
public class HideFader : Fader
{
    private float timePassed;

    public float delayTime { get; set; }
    public float hideTime { get; set; }
    public bool destroyOnHide { get; set; }

    public static void Hide(SceneObject target, float delayTime, float hideTime, bool destroyOnHide) =>
        Replace<HideFader>(target).Init(delayTime, hideTime, destroyOnHide);

    public HideFader Init(float delayTime, float hideTime, bool destroyOnHide)
    {
        (this.delayTime, this.hideTime, this.destroyOnHide) = (delayTime, hideTime, destroyOnHide);
        return this;
    }

    protected static T Replace<T>(SceneObject target)
        where T : HideFader, new()
    {
        // A fader left running would go on setting the same widgets' opacity against the new one.
        target.RemoveComponent<HideFader>();
        target.RemoveComponent<ShowFader>();
        return target.Add<T>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetAlpha(1);
    }

    protected override void OnUpdate()
    {
        timePassed += Time.Delta;
        // The end is tested first, so a hideTime of 0 never reaches the division. With a delay of
        // 1 and a hideTime of 2, a timePassed of 1.5 gives 1 - 0.5 / 2 = 0.75.
        if (timePassed >= delayTime + hideTime)
            Finish();
        else if (timePassed > delayTime)
            SetAlpha(1 - (timePassed - delayTime) / hideTime);
    }

    private void Finish()
    {
        // A kept object loses only the fader, and its widgets stay at their last opacity.
        SceneObject.SetActive(false);
        if (destroyOnHide)
            SceneObject.Destroy();
        else
            DestroyComponentNow();
    }
}
