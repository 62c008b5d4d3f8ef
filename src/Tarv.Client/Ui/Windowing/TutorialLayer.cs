namespace Tarv.Client.Ui.Windowing;

/// <summary>Holds the view of the current tutorial step, above the windows that it points at.</summary>
public sealed class TutorialLayer : SingletonComponent<TutorialLayer>
{
    /// <summary>Null in a scene without a city.</summary>
    public CityController? cityController => GetInParents<CityController>();

    /// <summary>Replaces the view with a fresh one, unless the tutorial is over.</summary>
    public static Tuple2<TutorialStepView?, CityController?> ShowStep()
    {
        if (!TutorialHelper.IsActive())
            return new(null, instance.cityController);

        Clear();
        var view = UIAssets.tutorialStep.Spawn<TutorialStepView>();
        instance.SceneObject.AddChild(view.SceneObject);
        return new(view, instance.cityController);
    }

    public static void Clear()
    {
        // Destruction waits for the frame's end, and by then the old view could have locked the new one's button.
        foreach (TutorialStepView view in instance.GetAllInChildren<TutorialStepView>())
            view.SceneObject.SetActive(false);
        instance.SceneObject.ClearChildren();
    }
}

/// <summary>Marks a control that stays usable while a tutorial step locks the others.</summary>
public sealed class ActiveInTutorial : Component;
