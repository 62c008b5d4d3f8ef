namespace Tarv.Shared.Cities.Items;

/// <summary>Something a city collects. Items are values: two of the same kind and level are the same item.</summary>
[GameSerializable, HasherPrimitive]
public abstract partial class Item : FExternalizable
{
    protected readonly int level;

    protected Item(int level) => this.level = level;

    /// <summary>The grade, counted from 0.</summary>
    public int getLevel() => level;
}
