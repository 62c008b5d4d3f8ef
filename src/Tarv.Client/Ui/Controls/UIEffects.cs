namespace Tarv.Client.Ui.Controls;

/// <summary>Greys out, fades and locks whole trees of widgets.</summary>
public static class UIEffects
{
    /// <summary>A dark, bluish grey.</summary>
    public static ColorMatrix grayscaleMaterial { get; } =
        new(new(0.1f, 0.14f, 0.18f, 0), new(0.1f, 0.21f, 0.25f, 0), new(0.1f, 0.3f, 0.35f, 0), Vector4.UnitW);

    public static void Grayscale(SceneObject target) => SetMaterial(target, grayscaleMaterial);

    public static void ClearMaterial(SceneObject target) => SetMaterial(target, null);

    public static void SetMaterial(SceneObject target, ColorMatrix? material)
    {
        foreach (Graphic graphic in target.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Filter = material;
    }

    public static void SetInteractableGrayscale(Selectable control, bool interactable)
    {
        SetGrayscale(control.SceneObject, !control.Interactable, !interactable);
        control.Interactable = interactable;
    }

    /// <summary>Returns the new state, for the caller to keep.</summary>
    public static bool SetGrayscale(SceneObject target, bool greyscaledNow, bool greyscaledNew)
    {
        if (greyscaledNow != greyscaledNew)
            SetMaterial(target, greyscaledNew ? grayscaleMaterial : null);
        return greyscaledNew;
    }

    public static void SetOpacity(SceneObject target, float opacity)
    {
        foreach (Graphic graphic in target.GetAllInChildren<Graphic>())
        {
            if (graphic.Get<UIEffectsIgnore>() is not { opacity: true })
                graphic.Alpha = opacity;
        }
    }

    public static void BlockInteraction(SceneObject target)
    {
        foreach (Selectable control in target.GetAllInChildren<Selectable>())
            control.Interactable = false;
    }
}

/// <summary>Exempts its object's graphic from an effect on the tree that it is in.</summary>
public sealed class UIEffectsIgnore : Component
{
    public bool opacity;
}
