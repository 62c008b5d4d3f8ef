/*
 * Sums up one part's motion, then writes it to the transform in one step. Clip tracks call Shift,
 * Turn, Scale and Show as often as they like, and Commit puts the combined result on top of the
 * rest pose. A null channel was never touched and is left alone; once touched, it is written on
 * each Commit.
 */
namespace Tarv.Engine.Animations;

/// <summary>Gathers what the playing clips ask of one part. Channels that no clip has touched are left to game code.</summary>
internal sealed class PartPose(SceneObject part)
{
    private Vector3? offset;
    private Quaternion? turn;
    private Vector3? factor;
    private bool? shown;
    private bool switchesActivity;

    public SceneObject Part => part;

    public void Shift(Vector3 by) => offset = (offset ?? Vector3.Zero) + by;

    public void Turn(Quaternion by, float weight) =>
        turn = (turn ?? Quaternion.Identity) * (weight < 1 ? Quaternion.Slerp(Quaternion.Identity, by, weight) : by);

    public void Scale(Vector3 by) => factor = (factor ?? Vector3.One) * by;

    /// <summary>
    /// No weight is taken here, so the last call before Commit wins.
    /// </summary>
    public void Show(bool show) => (shown, switchesActivity) = (show, true);

    /// <summary>Poses the part, and starts over from rest for the next frame.</summary>
    public void Commit()
    {
        var transform = part.Transform;
        var rest = transform.RestPose ??= new();
        if (offset is { } shift)
        {
            transform.LocalPosition = rest.Position.RestGiven(transform.LocalPosition) + shift;
            rest.Position.Wrote(transform.LocalPosition);
            // Zero rather than null, so that a Commit without a new shift returns the part to
            // rest: with rest x 2 and shift 3 it writes 5, then recognises 5 as its own and writes
            // 2.
            offset = Vector3.Zero;
        }
        if (turn is { } rotation)
        {
            transform.LocalRotation = rest.Rotation.RestGiven(transform.LocalRotation) * rotation;
            rest.Rotation.Wrote(transform.LocalRotation);
            turn = Quaternion.Identity;
        }
        if (factor is { } scale)
        {
            transform.LocalScale = rest.Scale.RestGiven(transform.LocalScale) * scale;
            rest.Scale.Wrote(transform.LocalScale);
            factor = Vector3.One;
        }
        if (switchesActivity)
        {
            var activeAtRest = rest.Active.RestGiven(part.ActiveSelf);
            part.SetActive(shown ?? activeAtRest);
            rest.Active.Wrote(part.ActiveSelf);
            shown = null;
        }
    }
}
