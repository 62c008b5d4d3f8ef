/*
 * Carries one particle from birth to death. The constructor draws its random traits from the
 * emitter; the system then calls Advance each frame, removes it once IsDead is true, and has Draw
 * turn its present state into a sprite or a solid chunk. With a WorldSpace emitter the state is in
 * world units from birth; otherwise it stays in the system's space and the matrix is applied at
 * each use. Advance changes the struct in place, so it must be called through a reference into the
 * list, not on a copy.
 */
namespace Tarv.Engine.Rendering.Particles;

/// <summary>One live particle, in world space or in its system's, as its emitter says.</summary>
internal struct Particle
{
    private const float Bounciness = 0.4f;

    private static readonly Vector3[] ChunkCorners =
    [
        new(0.5f, 0.3f, 0.4f),
        new(0.4f, -0.4f, -0.5f),
        new(-0.5f, 0.4f, -0.3f),
        new(-0.3f, -0.4f, 0.5f),
    ];
    /// <summary>
    /// Corners are ordered so that the cross product of a face's edges points outward; culling and
    /// lighting in DrawChunk rely on it.
    /// </summary>
    private static readonly (int, int, int)[] ChunkFaces = [(0, 1, 2), (0, 3, 1), (0, 2, 3), (1, 3, 2)];

    private readonly Emitter emitter;
    private readonly float life;
    private readonly float size;
    private readonly float gravity;
    private readonly float spin;
    private Vector3 position;
    private Vector3 velocity;
    private float angle;
    private float age;

    public Particle(Emitter emitter, in Matrix4x4 world, Random random)
    {
        this.emitter = emitter;
        life = emitter.Life.Draw(random);
        size = emitter.Size.Draw(random);
        gravity = emitter.Gravity;
        // The cube root fills the ball evenly instead of crowding its middle: a draw of 0.125
        // gives half the radius, within which lies an eighth of the volume.
        position =
            emitter.Offset
            + DirectionAround(Vector3.UnitY, (0, 180), random) * emitter.Area * MathF.Cbrt(random.NextSingle());
        velocity = DirectionAround(emitter.Direction, emitter.Spread, random) * emitter.Speed.Draw(random);
        spin = float.DegreesToRadians(emitter.Spin) * (random.NextSingle() * 2 - 1);
        angle = emitter.Spin == 0 ? 0 : random.NextSingle() * MathF.Tau;
        if (!emitter.WorldSpace)
            return;

        // Applied once, at birth, so later moves of the object leave the particle behind.
        position = Vector3.Transform(position, world);
        velocity = Vector3.TransformNormal(velocity, world);
        size *= ScaleOf(world);
        gravity *= ScaleOf(world);
    }

    public readonly bool IsDead => age >= life;

    private readonly float Progress => age / life;

    /// <summary>
    /// Eases out: at half its life a particle has made 0.75 of its change, so a Growth of 3 gives
    /// 2.5 times the size.
    /// </summary>
    private readonly float Diameter => size * float.Lerp(1, emitter.Growth, Progress * (2 - Progress));

    /// <summary>
    /// Can exceed 1, so Draw caps it: with a FadeOut of 0.6 fading starts at 0.4 of the life. A
    /// FadeIn of 0 never reaches the division.
    /// </summary>
    private readonly float Presence =>
        Math.Min(Progress < emitter.FadeIn ? Progress / emitter.FadeIn : 1, (1 - Progress) / emitter.FadeOut);

    public void Advance(float seconds)
    {
        age += seconds;
        angle += spin * seconds;
        velocity.Y -= gravity * seconds;
        // Dividing slows without ever reversing the motion, however long the frame: a drag of 2
        // over half a second halves the velocity.
        velocity /= 1 + emitter.Drag * seconds;
        position += velocity * seconds;
        // Only a falling chunk bounces; otherwise one still low after its bounce would be turned
        // down again.
        if (emitter.Look == ParticleLook.Debris && position.Y < size / 2 && velocity.Y < 0)
            velocity *= new Vector3(Bounciness, -Bounciness, Bounciness);
    }

    public readonly Bounds BoundsIn(in Matrix4x4 world) =>
        emitter.WorldSpace
            ? Bounds.Around(position, new Vector3(Diameter))
            : Bounds.Around(Vector3.Transform(position, world), new Vector3(Diameter * ScaleOf(world)));

    public readonly void Draw(RenderPass pass, in Matrix4x4 world, Color tint)
    {
        var bounds = BoundsIn(world);
        var (center, radius) = (bounds.Center, bounds.Size.X / 2);
        var color = Color.Lerp(emitter.Color, emitter.EndColor ?? emitter.Color, Progress) * tint;
        var presence = Math.Min(1, Presence);
        if (emitter.Look == ParticleLook.Debris)
        {
            // Chunks vanish by shrinking, not by turning transparent.
            DrawChunk(pass, center, radius * 2 * presence, color);
            return;
        }

        var (across, along) = emitter.Look switch
        {
            ParticleLook.Flat => Turned(Vector3.UnitX * radius, Vector3.UnitZ * radius),
            ParticleLook.Streak => Stretched(
                pass,
                emitter.WorldSpace ? velocity : Vector3.TransformNormal(velocity, world),
                radius
            ),
            _ => Turned(pass.Right * radius, pass.Up * radius),
        };
        pass.AddSprite(
            new SpriteBrush(emitter.Shape, color.WithAlpha(color.A * presence), emitter.Additive),
            center,
            across,
            along
        );
    }

    /// <summary>
    /// Takes the length of the x axis as the scale of all three, so it expects uniform scaling.
    /// </summary>
    private static float ScaleOf(in Matrix4x4 world) => world.X.AsVector3().Length();

    /// <summary>A direction spread evenly over the band that lies the given degrees away from an axis.</summary>
    private static Vector3 DirectionAround(Vector3 axis, RandomRange degrees, Random random)
    {
        axis = Vector3.Normalize(axis);
        // Evenly spread cosines, not angles, give even cover of a sphere; angles would crowd the
        // poles.
        var cos = float.Lerp(float.CosPi(degrees.Min / 180), float.CosPi(degrees.Max / 180), random.NextSingle());
        // A nearly vertical axis is crossed with x instead, as a product of parallel vectors is
        // zero and cannot be normalized.
        var side = Vector3.Normalize(Vector3.Cross(axis, Math.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var (y, x) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return axis * cos + (side * x + Vector3.Cross(axis, side) * y) * MathF.Sqrt(Math.Max(0, 1 - cos * cos));
    }

    private readonly (Vector3, Vector3) Turned(Vector3 right, Vector3 up)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return (right * cos + up * sin, up * cos - right * sin);
    }

    /// <summary>
    /// Lengthens the sprite along the motion as seen on screen. At speed 10 and a Stretch of 0.06
    /// each half gains 0.3. Motion straight at the camera has no heading, so up stands in.
    /// </summary>
    private readonly (Vector3, Vector3) Stretched(RenderPass pass, Vector3 motion, float radius)
    {
        var onScreen = new Vector2(Vector3.Dot(motion, pass.Right), Vector3.Dot(motion, pass.Up));
        var speed = onScreen.Length();
        var heading = speed > 0 ? onScreen / speed : Vector2.UnitY;
        var across = pass.Right * heading.Y - pass.Up * heading.X;
        var along = pass.Right * heading.X + pass.Up * heading.Y;
        return (across * radius, along * (radius + speed * emitter.Stretch / 2));
    }

    /// <summary>A chunk is convex, so its front faces alone make a solid without any help from the depth buffer.</summary>
    private readonly void DrawChunk(RenderPass pass, Vector3 center, float diameter, Color color)
    {
        var tumble = Matrix4x4.CreateFromYawPitchRoll(angle, angle * 0.7f, life * 40) * diameter;
        var light = pass.Lighting;
        foreach (var (first, second, third) in ChunkFaces)
        {
            var a = center + Vector3.TransformNormal(ChunkCorners[first], tumble);
            var b = center + Vector3.TransformNormal(ChunkCorners[second], tumble);
            var c = center + Vector3.TransformNormal(ChunkCorners[third], tumble);
            var normal = Vector3.Cross(b - a, c - a);
            // Also drops faces shrunk to nothing, whose zero normal could not be normalized below.
            if (Vector3.Dot(normal, pass.Eye - a) <= 0)
                continue;

            var sunlight = Math.Max(0, Vector3.Dot(Vector3.Normalize(normal), Vector3.Normalize(light.ToSun)));
            var shade = light.SkyColor.ToVector3() + light.SunColor.ToVector3() * sunlight;
            var brush = new SpriteBrush(
                SpriteShape.Square,
                color * new Color(shade.X, shade.Y, shade.Z),
                additive: false
            );
            // Giving the last corner twice turns the quad into a triangle.
            var last = brush.At(c, 0.5f, 0.5f);
            pass.AddQuad(brush.At(a, 0.5f, 0.5f), brush.At(b, 0.5f, 0.5f), last, last);
        }
    }
}
