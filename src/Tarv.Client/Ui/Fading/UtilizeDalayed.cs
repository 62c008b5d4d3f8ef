using System.Collections;

namespace Tarv.Client.Ui.Fading;

/// <summary>Clears its object away after some game time.</summary>
public abstract class UtilizeDalayed : Component
{
    public float delay = 1;
}

public sealed class DestroyDelayed : UtilizeDalayed
{
    protected override void OnStart() => SceneObject.Destroy(delay);
}

/// <summary>Leaves the object inactive and without a parent, ready to be used again.</summary>
public sealed class DisableDelayed : UtilizeDalayed
{
    protected override void OnEnable() => StartRoutine(PutAway());

    private IEnumerator PutAway()
    {
        yield return Wait.Seconds(delay);
        SceneObject.SetActive(false);
        Transform.SetParent(null, keepWorldPlacement: true);
    }
}
