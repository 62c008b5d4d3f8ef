namespace Tarv.Shared.Core.Space;

/// <summary>Something that a <see cref="CombatGrid{T}"/> can file.</summary>
public interface CombatPositionalEntity
{
    MilliCellXY getPos();
}

/// <summary>Something that moves. While it is in a grid, only <see cref="CombatGrid{T}.updatePosition"/> may move it.</summary>
public interface CombatUpdatablePositionalEntity
{
    void updatePos(MilliCellXY pos);
}
