using System.Collections;

namespace Tarv.Client.Ui.Models;

/// <summary>Finds, freezes and waits for the animations of a model.</summary>
public static class AnimationUtil
{
    public static Animation? GetAnimationInChildren(SceneObject model, string name) =>
        model.GetAllInChildren<Animation>().Find(animation => animation.Clip.Name == name);

    public static Animation GetRequiredAnimationInChildren(SceneObject model, string name) =>
        GetAnimationInChildren(model, name)
        ?? throw new InvalidOperationException($"Animation '{name}' not found in {model}");

    /// <param name="percent">From 0 to 1, where 1 is the last frame: a looping clip must not wrap to its first.</param>
    public static void PauseAtPercent(Animation animation, float percent) =>
        animation.FreezeAt(float.IsNaN(percent) ? 0 : (animation.Clip.Length - 1 / animation.Clip.FrameRate) * percent);

    /// <summary>Shows how full a mine or a storage is.</summary>
    public static void SetFillAnimationPercent(SceneObject model, float percent) =>
        PauseAtPercent(GetRequiredAnimationInChildren(model, "fill"), percent);

    public static void SetEnabledIfPresent(SceneObject model, string name, bool enabled) =>
        GetAnimationInChildren(model, name)?.Enabled = enabled;

    /// <summary>Acts once the animator is in the named state or, without <paramref name="equal"/>, out of it.</summary>
    public static IEnumerator WaitAnimation(Animator animator, string animationName, bool equal, Action action) =>
        ActWhen(animator, () => animator.IsIn(animationName) == equal, action);

    /// <summary>Acts once the named state has been entered and left again.</summary>
    public static void WaitAnimationDone(Component host, Animator animator, string animationName, Action action)
    {
        host.StartRoutine(WaitAnimation(animator, animationName, true, WaitUntilLeft));

        void WaitUntilLeft() => host.StartRoutine(WaitAnimation(animator, animationName, false, action));
    }

    /// <summary>Acts between two loops of the current state.</summary>
    public static IEnumerator WaitAnimationLooped(Animator animator, Action action)
    {
        var loops = animator.NormalizedTime;
        yield return ActWhen(
            animator,
            () => float.IsInteger(loops) || (int)animator.NormalizedTime != (int)loops,
            action
        );
    }

    public static bool HasParam(Animator animator, string name) => animator.HasParameter(name);

    private static IEnumerator ActWhen(Animator animator, Func<bool> condition, Action action)
    {
        while (!animator.IsDestroyed && !condition())
            yield return null;
        if (!animator.IsDestroyed)
            action();
    }
}
