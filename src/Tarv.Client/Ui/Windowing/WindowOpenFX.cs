namespace Tarv.Client.Ui.Windowing;

/// <summary>Lights its image white as the window opens, and lets it fade to its own colour.</summary>
public sealed class WindowOpenFX : Component
{
    public float lerpDuration = 0.62f;

    private float currentLerpTime;
    private Image image;
    private Color ownColor;

    protected override void OnStart()
    {
        image = SceneObject.GetRequiredComponent<Image>();
        ownColor = image.Color;
    }

    protected override void OnUpdate()
    {
        currentLerpTime += Time.RealDelta;
        image.Color = Color.Lerp(Color.White, ownColor, currentLerpTime / lerpDuration);
        if (currentLerpTime > lerpDuration)
            DestroyComponent();
    }
}
