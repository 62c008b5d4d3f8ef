namespace Tarv.Engine.Rendering;

/// <summary>One soft picture in the world, such as a lamp's halo or the dark patch under a model. Many cost one draw call.</summary>
public sealed class QuadRenderer : Renderer
{
    public SpriteShape Shape { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Additive { get; set; }

    /// <summary>The width and height, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The centre, in the object's own space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Whether it lies in the object's x-z plane instead of facing the camera.</summary>
    public bool Flat { get; set; }

    public override Bounds Bounds =>
        Bounds.Around(Offset, new Vector3(Size.Length())).Transformed(Transform.LocalToWorld);

    internal override bool IsEmpty => Color.A <= 0;

    internal override void Draw(RenderPass pass)
    {
        var world = Transform.LocalToWorld;
        var center = Vector3.Transform(Offset, world);
        var half = Size / 2;
        var brush = new SpriteBrush(Shape, Color * SharedMaterial.FinalColor, Additive);
        pass.BeginSprites(SharedMaterial);
        if (Flat)
        {
            pass.AddSprite(brush, center, world.X.AsVector3() * half.X, world.Z.AsVector3() * half.Y);
            return;
        }

        // Brought forward, or the surface that it sits on would cut it in half.
        half *= world.X.AsVector3().Length();
        center += Vector3.Normalize(pass.Eye - center) * half.X * 0.6f;
        pass.AddSprite(brush, center, pass.Right * half.X, pass.Up * half.Y);
    }
}
