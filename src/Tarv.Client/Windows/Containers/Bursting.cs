using System.Collections;

namespace Tarv.Client.Windows.Containers;

/// <summary>Fades its widget in as a box rattles, and throws sparks from its middle as the lid flies open.</summary>
public sealed class Bursting : Component
{
    private const float RattleSeconds = 0.25f;
    private const int Waves = 3;
    private const float SecondsBetweenWaves = 0.12f;

    /// <summary>Multiplies the reach of the sparks.</summary>
    public float Force { get; init; } = 2;

    protected override void OnStart() => StartRoutine(Burst());

    private IEnumerator Burst()
    {
        for (float time = 0; time < RattleSeconds; time += Time.Delta)
        {
            this.Widget.Opacity = time / RattleSeconds;
            yield return null;
        }

        this.Widget.Opacity = 1;
        for (int wave = 0; wave < Waves; wave++)
        {
            SceneObject.AddChild(UIAssets.artifactDisassemble.Spawn()).Transform.LocalScale = new Vector3(Force);
            yield return Wait.Seconds(SecondsBetweenWaves);
        }
    }
}
