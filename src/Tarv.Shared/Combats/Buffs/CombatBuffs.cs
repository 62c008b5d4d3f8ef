namespace Tarv.Shared.Combats.Buffs;

/// <summary>The live buffs of a combat, apart from those that auras keep for themselves.</summary>
public sealed class CombatBuffs
{
    private readonly List<CombatBuff> buffs = [];

    /// <summary>Targets buffed in a row by one declaration in one tick share a buff, which keeps its first owner.</summary>
    public CombatBuff create(CombatBuffDecl decl, CombatAliveEntity owner)
    {
        if (buffs is [.., var last] && last.getDecl() == decl && last.getStartTime() == owner.getCombat().now())
            return last;

        var buff = CombatBuffMapper.buff(decl, owner);
        buffs.Add(buff);
        return buff;
    }

    public void tick()
    {
        for (var i = buffs.Count - 1; i >= 0; i--)
        {
            if (buffs[i].tick())
                buffs.RemoveAt(i);
        }
    }
}
