namespace Tarv.Client.CityScene.Tutorial;

/// <summary>Makes its object the one that the guide points at, in one sub-step of one step.</summary>
public sealed class TutorialObject : Component
{
    public required string stepName { get; init; }
    public int subStep { get; init; }

    /// <summary>Stays hidden. The step's view shows a copy of it, above the darkness.</summary>
    public SceneObject? marker { get; set; }

    /// <summary>Replaces what the object's button does.</summary>
    public ActionOverride? actionOverride { get; init; }

    public PostAction? postAction { get; init; }
    public bool hideDarkness { get; init; }

    /// <summary>Leaves the interface unlocked.</summary>
    public bool allowNavigation { get; init; }
    public IlvraPosition ilvraPosition { get; init; }

    /// <summary>Whether the object is a thing in the world, not a widget.</summary>
    public bool worldUi { get; init; }

    public static void TryStartAll() => Stage.FindAll<TutorialObject>().ForEach(target => target.TryStartStep());

    /// <summary>Adds this to a widget, with a marker from that template or else the plain frame and hand.</summary>
    public void PointAt(Widget target, AssetTemplate? markerTemplate = null)
    {
        target.Under((markerTemplate?.Spawn().Widget ?? TutorialMarker.Frame()).Hidden().Out(out SceneObject spawned));
        marker = spawned;
        target.Add(this);
    }

    public void TryStartStep()
    {
        if (
            AuthorizedUser.tutorialStep is { } step
            && step.name == stepName
            && AuthorizedUser.tutorialSubStep == subStep
        )
            TutorialStepView.Show(this, step, ilvraPosition, hideDarkness);
    }

    protected override void OnStart()
    {
        marker?.SetActive(false);
        TryStartStep();
    }
}
