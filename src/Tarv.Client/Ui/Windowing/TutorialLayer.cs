namespace Tarv.Client.Ui.Windowing;

/// <summary>Holds the view of the current tutorial step, above the windows that it points at.</summary>
public sealed class TutorialLayer : SingletonComponent<TutorialLayer>
{
    public static void Clear() => instance.SceneObject.ClearChildren();
}

/// <summary>Marks a control that stays usable while a tutorial step locks the others.</summary>
public sealed class ActiveInTutorial : Component;
