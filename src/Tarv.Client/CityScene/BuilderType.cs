namespace Tarv.Client.CityScene;

/// <summary>The kind of the builders that walk about the city. They never fight, so the rules do not know them.</summary>
public sealed class BuilderType : EnumBase<BuilderType>, UnitType
{
    public static readonly BuilderType BUILDER = new(0, nameof(BUILDER));

    private BuilderType(int ordinal, string name)
        : base(ordinal, name) { }
}
