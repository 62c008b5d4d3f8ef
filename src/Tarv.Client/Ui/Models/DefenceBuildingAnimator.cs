namespace Tarv.Client.Ui.Models;

/// <summary>What the city and combat views tell a defence's model. Each kind heeds the part that concerns it.</summary>
public abstract class DefenceBuildingAnimator : Component
{
    public virtual void UpdateState(bool inCity, bool charged) { }

    public virtual void TrapTriggered(CombatEntity combatEntity) { }

    public virtual void Shoot() { }

    /// <summary>Chooses the barrel that fires next.</summary>
    public virtual void SetBarrel(int i) { }
}

/// <summary>For a model without animation.</summary>
public sealed class DefenceBuildingAnimatorEmpty : DefenceBuildingAnimator;
