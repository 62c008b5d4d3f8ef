/*
 * Stretches a line from the object's own position toward a requested point, and deactivates the
 * object once more than hideDelay seconds have passed. RequestLightning stores the target and
 * activates the object; OnUpdate then advances progress by the share of shotTimeSec that each
 * frame takes, and Redraw spreads the points evenly.
 */
namespace Tarv.Client.Ui.Models;

/// <summary>Grows the line on its object toward a target, and hides it a moment later.</summary>
public sealed class LightningShooterSemi : Component
{
    private LineRenderer lineRenderer = null!;
    private Vector3 targetPosition;
    private float progress;
    private float timePassed;

    public float shotTimeSec { get; set; }
    public float hideDelay { get; set; }

    public void RequestLightning(Vector3 target)
    {
        targetPosition = target;
        SceneObject.SetActive(true);
        Redraw();
        timePassed = progress = 0;
    }

    protected override void OnCreate()
    {
        lineRenderer = SceneObject.GetRequiredComponent<LineRenderer>();
        // Redraw writes world positions into the points, so the renderer must not read them as
        // local ones.
        lineRenderer.WorldSpace = true;
    }

    protected override void OnUpdate()
    {
        timePassed += Time.Delta;
        if (timePassed > hideDelay)
        {
            SceneObject.SetActive(false);
        }
        else if (progress < 1)
        {
            progress += Time.Delta / shotTimeSec;
            Redraw();
        }
    }

    private void Redraw()
    {
        var (points, start) = (lineRenderer.Points, Transform.Position);
        // With 5 points and progress 0.5, a step is an eighth of the distance, so the last point
        // lies halfway.
        var step = progress * (targetPosition - start) / (points.Count - 1);
        for (var i = 0; i < points.Count; i++)
            points[i] = start + i * step;
    }
}
