namespace Tarv.Shared.Combats.Entities;

/// <summary>A tower. While it is being upgraded it stands and takes damage but does not shoot.</summary>
public sealed class CombatDefenceBuilding : CombatBuilding, CombatTickableEntity
{
    private readonly CombatEntityBehaviour behaviour;

    public CombatDefenceBuilding(Combat combat, CombatDataBuildingInfo info)
        : base(combat, info)
    {
        behaviour = new CombatEntityBehaviour(this, new DefenceBuildingMind(this));
    }

    public CombatEntityBehaviour getBehaviour() => behaviour;

    public void tick(long dt)
    {
        if (!info.upgrading)
            behaviour.tick(dt);
    }
}
