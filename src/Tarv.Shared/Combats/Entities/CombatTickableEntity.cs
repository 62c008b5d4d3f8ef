namespace Tarv.Shared.Combats.Entities;

/// <summary>An entity that acts in every step, from the one after its registration until it is removed.</summary>
public interface CombatTickableEntity
{
    int getId();

    void tick(long dt);
}
