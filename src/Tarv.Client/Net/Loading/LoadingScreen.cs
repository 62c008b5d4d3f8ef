namespace Tarv.Client.Net.Loading;

/// <summary>The title screen of the first start. Its bar creeps through each stage's share, and waits at its end.</summary>
public sealed partial class LoadingScreen : SceneLoaderDelayedAction
{
    public const float connectProgress = 0.1f;
    public const float configProgress = 0.5f;
    public const float authProgress = 0.1f;
    private const float totalProgress = connectProgress + configProgress + authProgress;

    /// <summary>The seconds in which the bar would fill if no stage held it up.</summary>
    private const float totalTime = 3;

    private ProgressBar progressSlider;
    private Label descText;
    private float progressTotal;
    private float progressValue;
    private float progressStart;

    public void StartProgress(float value)
    {
        progressSlider.Value = progressTotal += progressValue;
        progressValue = value / totalProgress;
        progressStart = Time.RealNow;
    }

    protected override void OnCreate() => descText.Text = I18.GetRandomPipeSeporated("loadingScreen.descs");

    protected override void OnUpdate() =>
        progressSlider.Value = progressTotal + MathF.Min(progressValue, (Time.RealNow - progressStart) / totalTime);
}
