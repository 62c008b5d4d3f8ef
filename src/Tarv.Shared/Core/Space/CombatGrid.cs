/*
 * Keeps the entities in one hash set whose hash is the sector number, so that a sector can be
 * visited by its hash alone. A coordinate is clamped and divided into a sector column or row, and
 * the two are folded into that number. Filing, removal and visits share this mapping, which is why
 * a move has to refile the entity when its sector changes.
 */
namespace Tarv.Shared.Core.Space;

/// <summary>
/// Answers what is near a point, by filing each entity under the square sector that it stands in. Whatever lies
/// outside the covered range counts to the border sectors.
/// </summary>
public sealed class CombatGrid<T>
    where T : CombatPositionalEntity
{
    private const int ExpectedEntities = 32;

    private readonly SimpleHashSet<T> sectors;
    private readonly int minCoordinate;
    private readonly int maxCoordinate;
    private readonly int sectorSize;
    private readonly int sectorsCount;

    public CombatGrid(int minCoordinate, int maxCoordinate, int sectorSize)
    {
        this.minCoordinate = minCoordinate;
        this.maxCoordinate = maxCoordinate;
        this.sectorSize = sectorSize;
        sectorsCount = M.divideUp(maxCoordinate - minCoordinate, sectorSize);
        sectors = new(sectorOf, ExpectedEntities);
    }

    public int getSectorSize() => sectorSize;

    public int getSectorsCount() => sectorsCount;

    public int getSectorNum(int x, int y) => toSectorNum(toSectorCoord(x), toSectorCoord(y));

    /// <summary>
    /// The clamp ends one sector short of the maximum, which keeps the far edge in the last sector:
    /// for 0 to 1000 in sectors of 100, 1000 becomes 900 and gives 9, while -50 gives 0.
    /// </summary>
    public int toSectorCoord(int v) =>
        M.div(M.clamp(v, minCoordinate, maxCoordinate - sectorSize) - minCoordinate, sectorSize);

    public int toSectorNum(int sx, int sy) => sx + sy * sectorsCount;

    public void add(T entity)
    {
        if (!sectors.add(entity))
            BadException.die("Already exists in sector, entity: " + entity);
    }

    /// <summary>
    /// The sector comes from the entity passed in, so its position must be the one it was filed
    /// under.
    /// </summary>
    public void remove(T entity)
    {
        if (!sectors.remove(entity))
            BadException.die("Not exists in sector, entity: " + entity);
    }

    public void updatePosition(T entity, MilliCellXY newPos)
    {
        if (entity is not CombatUpdatablePositionalEntity movable)
            throw BadException.die("Not a CombatUpdatablePositionalEntity:" + entity);

        // Taken before the move, because the set still holds the entity under this number.
        var oldSector = sectorOf(entity);
        movable.updatePos(newPos);
        if (sectorOf(entity) != oldSector)
            sectors.update(entity, oldSector);
    }

    /// <summary>
    /// Visits everything in the square of sectors around a point; the visitor does its own distance test. True when
    /// the visitor stopped the visit.
    /// </summary>
    public bool visitInRadius(int x, int y, int r, Grids.EntityVisitor<T> visitor) =>
        visitSquare(x, y, r, (sectors, visitor), static (sector, it) => it.sectors.visitAllByHash(sector, it.visitor));

    public bool visitSectorsInRadius(int x, int y, int r, Grids.SectorVisitor visitor) =>
        visitSquare(x, y, r, visitor, static (sector, visit) => visit(sector));

    private bool visitSquare<TState>(int x, int y, int r, TState state, Func<int, TState, bool> visit)
    {
        // With sectors of 100 starting at 0, x = 250 and r = 100 cover columns 1 to 3. Both ends
        // are clamped, so a square wholly outside still visits border sectors.
        var (left, right) = (toSectorCoord(x - r), toSectorCoord(x + r));
        var (bottom, top) = (toSectorCoord(y - r), toSectorCoord(y + r));
        for (var sy = bottom; sy <= top; sy++)
        {
            for (var sx = left; sx <= right; sx++)
            {
                if (visit(toSectorNum(sx, sy), state))
                    return true;
            }
        }
        return false;
    }

    private int sectorOf(T entity) => getSectorNum(entity.getPos().x, entity.getPos().y);
}
