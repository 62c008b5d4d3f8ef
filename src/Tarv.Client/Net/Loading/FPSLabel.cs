namespace Tarv.Client.Net.Loading;

/// <summary>Writes the frame rate into the label on its object, once a second, with its unit: a bare number beside the
/// developer panel reads as one of the panel's own figures.</summary>
public sealed class FPSLabel : Component
{
    private Label label;
    private float lastUpdateTime;

    protected override void OnCreate() =>
        label = Get<Label>() ?? throw new InvalidOperationException($"{this} has no label");

    protected override void OnUpdate()
    {
        if (Time.InScene - lastUpdateTime < 1 || Time.RealDelta <= 0)
            return;
        lastUpdateTime = Time.InScene;
        label.Text = I18.Get("FPSLabel.text", (int)(1 / Time.RealDelta));
    }
}
