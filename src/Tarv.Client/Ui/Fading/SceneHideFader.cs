/*
 * Extends the fade to renderers by overriding SetAlpha, while the timing and the ending stay those
 * of HideFader.
 */
namespace Tarv.Client.Ui.Fading;

/// <summary>Fades out an object's models along with its widgets.</summary>
public sealed class SceneHideFader : HideFader
{
    public const string SHADER_PARAM_ALPHA = "_AlphaVal";

    private List<Renderer> mats = [];

    public static new void Hide(SceneObject target, float delayTime, float hideTime, bool destroyOnHide) =>
        Replace<SceneHideFader>(target).Init(delayTime, hideTime, destroyOnHide);

    protected override void OnStart()
    {
        // Comes before the base call, which already sets the alpha to 1 through the override and
        // would otherwise find no renderers.
        mats = GetAllInChildren<Renderer>();
        base.OnStart();
    }

    protected override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        foreach (var renderer in mats)
            renderer.Material.SetFloat(SHADER_PARAM_ALPHA, alpha);
    }
}
