/*
 * Renders a model to a texture with one camera that all instances share, and shows that texture in
 * the raw image. Setting template spawns a model into target, and a new target picks its camera
 * placement, moves to the hidden layer and marks the picture dirty. OnLateUpdate then draws only
 * when the picture is dirty, the size has changed or the model is animated. The component owns its
 * target and its texture, and disposes of both when it is destroyed.
 */
namespace Tarv.Client.Ui.Displays;

/// <summary>
/// Shows a model in the raw image on its object. The model stands in the scene on a layer that no camera sees, and is
/// moved to another only while the shared camera takes its picture.
/// </summary>
public sealed class TemplateRenderImage : Component
{
    public const int enableLayer = 17;
    public const int disableLayer = enableLayer + 1;
    public const int enableLayerMask = 1 << enableLayer;

    /// <summary>The culling mask for a scene's cameras.</summary>
    public const int SceneLayers = ~(enableLayerMask | 1 << disableLayer);

    // Drawn larger and shrunk, which smooths the edges.
    private const float Oversampling = 2;

    private static Camera? _uiCamera;

    public Vector3 cameraPosition = new(-4, 9, -4);
    public Vector3 lookAtPosition;
    public float nearClipPlane = 0.5f;
    public float farClipPlane = 20;
    public float cameraFieldOfView = 25;
    public bool playAnimation = true;
    public SceneObject? defaultTarget;
    /// <summary>
    /// Read when the target changes, so it has to be set before the target or template.
    /// </summary>
    public TemplateRenderImageContext context;

    /// <summary>Whether the camera frames a model that does not place it, whatever that model's size.</summary>
    public bool fitsModel;

    private TemplateRenderImageElement? element;
    private RenderTexture? renderTexture;
    private List<SceneObject> targetTransforms = [];
    private ModelFraming? framing;
    private bool targetDirty;
    private bool targetAnimated;

    public SceneObject? target
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnTargetChanged();
        }
    }

    public AssetTemplate? template
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // The target setter does not destroy the model it replaces, so the old one goes here
            // first.
            target?.Destroy();
            target = value?.Spawn();
        }
    }

    public Color color
    {
        get => image.Color;
        set => image.Color = value;
    }

    private RawImage image => field ??= SceneObject.GetRequiredComponent<RawImage>();

    public static bool HasActiveAnimation(SceneObject model) =>
        model.GetAllInChildren<Animation>().Any(animation => animation.IsPlaying)
        || model.GetInChildren<Animator>() is { IsActiveAndEnabled: true }
        || model.GetAllInChildren<ParticleSystem>().Any(particles => particles.IsPlaying);

    public static Camera GetUICamera()
    {
        if (_uiCamera is not { IsDestroyed: false })
        {
            _uiCamera = new SceneObject("UICamera") { SurvivesSceneLoads = true }.Add<Camera>();
            // Disabled, so that it draws only when Draw calls Render.
            _uiCamera.Enabled = false;
            _uiCamera.CullingMask = enableLayerMask;
            _uiCamera.Background = new Color(0.5f, 0.5f, 0.5f, 0);
        }

        return _uiCamera;
    }

    public void SetBuilding(BType type, int level, float fillPercent = 0.6f)
    {
        AssetTemplate building = SceneAssets.GetBuilding(type, level);
        if (building == template)
            return;

        template = building;
        SceneObject model = target!;
        if (type.isMine() || type.isStorage())
            AnimationUtil.SetFillAnimationPercent(model, fillPercent);
        model.GetInChildren<DefenceBuildingAnimator>()?.UpdateState(inCity: true, charged: true);
        // Spawning has already set this flag, but the calls above can start or stop animations, so
        // it is worked out again.
        targetAnimated = HasActiveAnimation(model);
    }

    public void EnableTarget(bool enabled) =>
        targetTransforms.ForEach(part => part.Layer = enabled ? enableLayer : disableLayer);

    /// <summary>Takes a new picture of a still model that has been changed.</summary>
    public void Redraw() => targetDirty = true;

    protected override void OnCreate()
    {
        // Stays hidden until Draw has a picture to put in it.
        image.Enabled = false;
        target ??= defaultTarget?.Copy();
    }

    protected override void OnLateUpdate()
    {
        if (target is not { IsDestroyed: false } model)
            return;

        // A window that has been resized shows the same units at other pixels: a still picture is taken again at those.
        Vector2 pixels = this.Widget.Size * Canvas.Scale * Oversampling;
        // False while there is no texture yet; the first picture comes from targetDirty instead. A
        // widget of 100 by 50 units at canvas scale 1.5 needs 300 by 150 pixels.
        bool isResized = renderTexture is { } shown && (shown.Width != (int)pixels.X || shown.Height != (int)pixels.Y);
        if (!(targetDirty || isResized || (targetAnimated && playAnimation)))
            return;
        // Below one pixel nothing is drawn and targetDirty stays set, so the picture is taken once
        // the widget has a size.
        if (pixels is { X: >= 1, Y: >= 1 })
            Draw(model, TextureOf((int)pixels.X, (int)pixels.Y));
    }

    protected override void OnSizeChanged() => Redraw();

    protected override void OnDestroy()
    {
        target?.Destroy();
        renderTexture?.Release();
    }

    private void OnTargetChanged()
    {
        List<TemplateRenderImageElement> elements = target?.GetAll<TemplateRenderImageElement>() ?? [];
        // An element made for this context wins, then the last one with None; with neither, the
        // component's own camera fields or the framing apply.
        element =
            elements.Find(candidate => candidate.context == context)
            ?? elements.FindLast(candidate => candidate.context == TemplateRenderImageContext.None);
        targetTransforms = target?.Subtree() ?? [];
        targetAnimated = target is not null && HasActiveAnimation(target);
        // Measured again at the new model's first draw, then kept, so that an animated model does
        // not shift the camera.
        framing = null;
        // Can only hide the image, when the target is gone; showing it is left to Draw.
        image.Enabled &= target is not null;
        Camera.Main?.CullingMask &= SceneLayers;
        EnableTarget(false);
        Redraw();
    }

    private RenderTexture TextureOf(int width, int height)
    {
        if (renderTexture?.Width == width && renderTexture.Height == height)
            return renderTexture;

        renderTexture?.Release();
        return renderTexture = new RenderTexture(width, height);
    }

    private void Draw(SceneObject model, RenderTexture texture)
    {
        // Other instances use this camera too, so every setting that varies is written before each
        // render.
        Camera camera = GetUICamera();
        (camera.Target, camera.FieldOfView) = (texture, cameraFieldOfView);
        (camera.NearClip, camera.FarClip) = (nearClipPlane, farClipPlane);
        if (element is null && fitsModel)
        {
            (framing ??= new ModelFraming(model)).Aim(camera);
        }
        else
        {
            camera.Transform.Position = element?.cameraPosition ?? cameraPosition;
            // Needs the position set first. The default position (-4, 9, -4) is about 10.6 from
            // the origin, so the far plane becomes about 21.3 instead of 20.
            camera.Transform.LookAt(element?.lookAtPosition ?? lookAtPosition);
            // The map's models are measured in metres, so their cameras stand far back.
            camera.FarClip = MathF.Max(farClipPlane, 2 * camera.Transform.Position.Length());
        }

        // Only this model is on the visible layer during the render, which keeps other instances'
        // models out of the picture.
        EnableTarget(true);
        camera.Render();
        EnableTarget(false);
        (image.Texture, image.Enabled, targetDirty) = (texture, true, false);
    }
}
