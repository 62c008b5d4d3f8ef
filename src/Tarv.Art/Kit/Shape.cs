namespace Tarv.Art.Kit;

/// <summary>
/// An immutable piece of a model: faces, or other shapes, with a place and a paint. <see cref="Shapes"/> makes the
/// basic ones, and each method here returns a changed copy, so a model is written as one expression.
/// </summary>
public sealed class Shape
{
    public static readonly Shape Nothing = new([], []);

    private readonly Face[] faces;
    private readonly Shape[] parts;
    private readonly Matrix4x4 placement;
    private readonly Coat? coat;

    internal Shape(Face[] faces, Shape[] parts)
        : this(faces, parts, Matrix4x4.Identity, null) { }

    private Shape(Face[] faces, Shape[] parts, Matrix4x4 placement, Coat? coat) =>
        (this.faces, this.parts, this.placement, this.coat) = (faces, parts, placement, coat);

    /// <summary>Paints whatever in the shape has no paint yet.</summary>
    public Shape Paint(Color color) => Glow(color, 0);

    /// <summary>Paints with light: at strength 1 the shape shines in its colour whatever the sun does.</summary>
    public Shape Glow(Color color, float strength = 1) =>
        new(faces, parts, placement, coat ?? new Coat(color, strength));

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Then(Matrix4x4.CreateTranslation(offset));

    public Shape Up(float height) => At(0, height, 0);

    /// <summary>Turns about the origin, in degrees: first about z, then x, then y.</summary>
    public Shape Turn(float x = 0, float y = 0, float z = 0) => Turn(Quaternion.Euler(x, y, z));

    public Shape Turn(Quaternion rotation) => Then(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Lays an upright shape down, so that its top points the given way.</summary>
    public Shape Along(Vector3 direction) => Turn(Quaternion.FromTo(Vector3.UnitY, direction));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Then(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The shape, and its mirror image on the other side of x = 0.</summary>
    public Shape MirrorX() => Group(this, Scale(-1, 1, 1));

    /// <summary>The shape, and its mirror image on the other side of z = 0.</summary>
    public Shape MirrorZ() => Group(this, Scale(1, 1, -1));

    /// <summary>Copies spaced evenly round the y axis.</summary>
    public Shape Around(int count, float startDegrees = 0) =>
        Each(count, i => Turn(y: startDegrees + 360f * i / count));

    /// <summary>Copies a step apart, centred on where the shape is.</summary>
    public Shape Row(int count, float x = 0, float y = 0, float z = 0) =>
        Each(count, i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    public Shape If(bool present) => present ? this : Nothing;

    /// <summary>Merges all pieces into one mesh.</summary>
    /// <param name="grounded">The shape stands on y = 0, so the faces that rest on it are left out.</param>
    public Mesh ToMesh(bool grounded = false)
    {
        var (vertices, triangles) = (new List<Vertex>(), new List<int>());
        Bake(Matrix4x4.Identity, new Coat(Color.White, 0), grounded, vertices, triangles);
        return new Mesh([.. vertices], [.. triangles]);
    }

    /// <summary>The fixed body of a model that stands on the ground.</summary>
    public SceneObject ToBody(string name = "Body") => Show(name, ToMesh(grounded: true), null);

    /// <summary>A piece that moves by itself. Model it round its pivot, and give the pivot's place in its parent.</summary>
    public SceneObject ToPart(string name, Vector3 pivot = default, Material? material = null)
    {
        var part = Show(name, ToMesh(), material);
        part.Transform.LocalPosition = pivot;
        return part;
    }

    private static SceneObject Show(string name, Mesh mesh, Material? material)
    {
        var model = new SceneObject(name);
        model.AddMesh(mesh, material);
        return model;
    }

    private Shape Then(Matrix4x4 change) => new(faces, parts, placement * change, coat);

    private void Bake(Matrix4x4 outer, Coat outerCoat, bool grounded, List<Vertex> vertices, List<int> triangles)
    {
        var (toModel, paint) = (placement * outer, coat ?? outerCoat);
        foreach (var part in parts)
            part.Bake(toModel, paint, grounded, vertices, triangles);

        // A shape that is scaled to nothing has no faces to show.
        if (faces.Length == 0 || !Matrix4x4.Invert(toModel, out var inverse))
            return;

        var normalsToModel = Matrix4x4.Transpose(inverse);
        var isMirrored = toModel.GetDeterminant() < 0;
        foreach (var face in faces)
        {
            var corners = Array.ConvertAll(face.Corners, Place);
            if (grounded && Array.TrueForAll(corners, RestsOnGround))
                continue;
            if (isMirrored)
                Array.Reverse(corners);

            for (var i = 2; i < corners.Length; i++)
                triangles.AddRange(vertices.Count, vertices.Count + i - 1, vertices.Count + i);
            vertices.AddRange(corners);
        }

        Vertex Place(Corner corner)
        {
            var position = Vector3.Transform(corner.Position, toModel);
            var normal = Vector3.TransformNormal(corner.Normal, normalsToModel).Normalized();
            return new Vertex(position, normal, paint.Color, Glow: paint.Glow);
        }
    }

    private static bool RestsOnGround(Vertex vertex) => vertex.Position.Y < 0.01f && vertex.Normal.Y < -0.9f;

    private readonly record struct Coat(Color Color, float Glow);
}
