namespace Tarv.Client.Ui.Models;

/// <summary>Slides a decoration back and forth along one line.</summary>
public sealed class ObjectSway : Component
{
    private int sign = 1;
    private Vector3 initPos;

    /// <summary>The line's direction in the object's own x-y plane, in degrees.</summary>
    public float angle { get; set; }
    public float speed { get; set; }
    public float amplitude { get; set; }

    protected override void OnStart() => initPos = Transform.Position;

    protected override void OnUpdate()
    {
        var (sin, cos) = MathF.SinCos(angle * Maths.DegToRad);
        Transform.Position += Transform.TransformDirection(new Vector3(cos, sin, 0) * (sign * speed * Time.Delta));
        if (!initPos.InRange(Transform.Position, amplitude))
            (sign, initPos) = (-sign, Transform.Position);
    }
}
