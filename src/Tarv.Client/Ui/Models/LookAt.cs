/*
 * Turns the object toward the target's current position on each update, and leaves its rotation
 * alone while the target is null or destroyed.
 */
namespace Tarv.Client.Ui.Models;

/// <summary>Keeps its object facing another.</summary>
public sealed class LookAt : Component
{
    public Transform? target { get; set; }

    protected override void OnUpdate()
    {
        if (target is { SceneObject.IsDestroyed: false })
            Transform.LookAt(target.Position);
    }
}
