namespace Tarv.Shared.Combats.Commands;

/// <summary>Developer commands. They are logged and replayed like any other, and are accepted in every phase.</summary>
[ProxyStub]
public interface DebugCombatService : SharedService
{
    void dealDamage(int entityId, int damage);

    void teleportUnit(int unitId, MilliCellXY pos);
}
