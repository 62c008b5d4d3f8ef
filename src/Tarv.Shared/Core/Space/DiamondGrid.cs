/*
 * Turns lattice coordinates into array indexes and back. The lattice is read along its diagonals:
 * half of x + y is the column and half of x - y the row, in a square of size + 1 for corners or of
 * size for centres. Callers can keep an address and index the data directly.
 */
namespace Tarv.Shared.Core.Space;

/// <summary>
/// One value for each lattice point of a city, in a flat array: first the corners of the cells, then their centres.
/// </summary>
public sealed class DiamondGrid<T>
{
    public const int Outside = -1;

    public readonly T[] data;
    public readonly int size;
    private readonly int sizePlus1;
    private readonly int sizePlus1Sq;
    private readonly T outOfBoundsValue;

    public DiamondGrid(int size, T[] data, T outOfBoundsValue)
    {
        this.size = size;
        sizePlus1 = size + 1;
        sizePlus1Sq = sizePlus1 * sizePlus1;
        this.data = Arrays.CopyOf(data, sizePlus1Sq + size * size);
        this.outOfBoundsValue = outOfBoundsValue;
    }

    public int address(int x, int y)
    {
        // Unsigned, so that one comparison also refuses what lies below 0.
        var column = (uint)((x + y) >> 1);
        var row = (uint)((x - y) >> 1);
        // An even sum is a corner, an odd one a centre. At size 2, (3, 0) has column 1 and row 1,
        // giving 9 + 1 + 2 = 12.
        if (((x + y) & 1) == 0)
            return column <= size && row <= size ? (int)(column + sizePlus1 * row) : Outside;
        return column < size && row < size ? (int)(sizePlus1Sq + column + size * row) : Outside;
    }

    public T get(int x, int y) => get(address(x, y));

    public T get(int address) => address < 0 ? outOfBoundsValue : data[address];

    /// <summary>
    /// The point must lie in the lattice: unlike get, this throws for one outside.
    /// </summary>
    public void set(int x, int y, T value) => data[address(x, y)] = value;

    public void fill(T value) => Arrays.Fill(data, value);

    public PathFindingXY? xy(int address) => address < 0 ? null : new(x(address), y(address));

    public int x(int address) => pointAt(address).x;

    public int y(int address) => pointAt(address).y;

    private (int x, int y) pointAt(int address)
    {
        var isCentre = address >= sizePlus1Sq;
        var (row, column) = isCentre ? Math.DivRem(address - sizePlus1Sq, size) : Math.DivRem(address, sizePlus1);
        // Halving dropped 1 from a centre's odd sum, so x gets it back: 12 at size 2 returns (3,
        // 0).
        return (column + row + (isCentre ? 1 : 0), column - row);
    }
}
