/*
 * Checks how transforms combine along a hierarchy and how rotations convert to and from angles and
 * directions. Expected values are worked out by hand and compared through Near, which the
 * animation tests use as well.
 */
namespace Tarv.Engine.Tests.Objects;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void A_child_follows_its_parent_in_a_left_handed_world()
    {
        var (parent, child) = (new SceneObject().Transform, new SceneObject().Transform);
        child.SetParent(parent);
        child.LocalPosition = Vector3.Forward;
        Near(Vector3.Forward, child.Position);

        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        // Forward is doubled by the scale to (0, 0, 2), turned by 90 degrees about Y to (2, 0, 0),
        // then moved by 10.
        Near(new(12, 0, 0), child.Position);
        child.Rotate(90, 0, 0);
        Near(-Vector3.Up, child.Forward);

        child.SetParent(null, keepWorldPlacement: true);
        Near(new(12, 0, 0), child.LocalPosition);
        Near(new(2), child.LocalScale);
        // Looking straight down, Y and Z turn about the same line; the reading puts the whole turn
        // into Y and leaves Z at 0.
        Near(new(90, 90, 0), child.LocalEulerAngles);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 200, 45)]
    [InlineData(300, 10, 350)]
    [InlineData(270, 120, 0)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z) =>
        Near(new(x, y, z), Quaternion.Euler(x, y, z).ToEuler());

    /// <summary>
    /// The later rows are the awkward ones: straight up leaves Looking without a sideways hint, and
    /// the opposite of Right gives FromTo no unique axis.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(-1, 0, 0)]
    public void Rotations_reach_any_direction_even_straight_up_or_back(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z).Normalized();
        Near(direction, Quaternion.Looking(direction).Rotate(Vector3.Forward));
        Near(direction, Quaternion.FromTo(Vector3.Right, direction).Rotate(Vector3.Right));
    }

    /// <summary>
    /// Angles are compared as plain numbers, so 350 and -10 count as different. A NaN fails too,
    /// because its comparison is false.
    /// </summary>
    internal static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");
}
