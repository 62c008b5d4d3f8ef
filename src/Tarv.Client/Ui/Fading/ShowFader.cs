/*
 * Show removes earlier faders, adds a new one and activates the target; the opacity then rises
 * from 0 to 1 over showTime.
 */
namespace Tarv.Client.Ui.Fading;

/// <summary>Fades an object's widgets in.</summary>
public sealed class ShowFader : Fader
{
    private float timePassed;

    public float showTime { get; set; }

    public static void Show(SceneObject target, float showTime)
    {
        target.RemoveComponent<HideFader>();
        target.RemoveComponent<ShowFader>();
        target.Add<ShowFader>().Init(showTime);
        target.SetActive(true);
    }

    public ShowFader Init(float showTime)
    {
        this.showTime = showTime;
        return this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetAlpha(0);
    }

    protected override void OnUpdate()
    {
        timePassed += Time.Delta;
        var isDone = timePassed >= showTime;
        // The last step sets exactly 1 without dividing, so a showTime of 0 is done at once; 0.5
        // of 2 gives 0.25.
        SetAlpha(isDone ? 1 : timePassed / showTime);
        if (isDone)
            DestroyComponentNow();
    }
}
