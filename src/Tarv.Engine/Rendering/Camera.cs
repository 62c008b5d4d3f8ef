namespace Tarv.Engine.Rendering;

/// <summary>
/// A perspective view along its object's forward axis. The main camera draws the window every frame; any other draws
/// into its <see cref="Target"/> when asked to.
/// </summary>
public sealed class Camera : Component
{
    public const int AllLayers = ~0;

    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>The camera that draws the window: of the enabled ones without a target, the first to be enabled.</summary>
    public static Camera? Main => EnabledCameras.Find(static camera => camera.Target is null);

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    public float NearClip { get; set; } = 1;
    public float FarClip { get; set; } = 500;

    /// <summary>One bit for each layer that the camera sees.</summary>
    public int CullingMask { get; set; } = AllLayers;

    public Color Background { get; set; } = Color.Hex(0x0B1026);
    public Lighting Lighting { get; set; } = new();
    public RenderTexture? Target { get; set; }

    /// <summary>The size of the picture, in pixels.</summary>
    public Vector2 PixelSize => Target?.Size ?? Screen.Size;

    /// <summary>Takes a world point to clip space, with depth from 0 at the near plane to 1 at the far one.</summary>
    internal Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up)
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(FieldOfView),
            Aspect,
            NearClip,
            FarClip
        );

    private float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Half the width and height of the view, one unit in front of the camera.</summary>
    private Vector2 HalfView => new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>Draws the scene, as it stands at this moment, into <see cref="Target"/>. Works while disabled.</summary>
    public void Render()
    {
        if (Target is null)
            throw new InvalidOperationException("Only a camera with a target texture draws on request.");
        Host.WorldDrawList.Record(this);
    }

    /// <summary>The ray through a pixel, counted from the bottom left.</summary>
    public Ray ScreenPointToRay(Vector2 pixel) => ViewportPointToRay(pixel / PixelSize);

    /// <summary>The ray through a point of the view, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var local = new Vector3((point * 2 - Vector2.One) * HalfView, 1);
        return new Ray(Transform.Position, Vector3.Transform(local, Transform.Rotation));
    }

    /// <summary>Where a world point lies in the view; z is its depth, negative behind the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var centred = new Vector2(local.X, local.Y) / (HalfView * local.Z);
        return new Vector3((centred + Vector2.One) / 2, local.Z);
    }

    /// <summary>The pixel at which a world point is drawn; z is its depth, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToViewportPoint(world) * new Vector3(PixelSize, 1);

    /// <summary>The nearest collider that the camera sees at a pixel.</summary>
    public RayHit? Pick(Vector2 pixel) => Collider.Raycast(ScreenPointToRay(pixel), FarClip, CullingMask);

    protected internal override void OnEnable() => EnabledCameras.Add(this);

    protected internal override void OnDisable() => EnabledCameras.Remove(this);
}
