namespace Tarv.Shared.Config.Items;

/// <summary>The grades of artifact, three levels to each.</summary>
public sealed class ArtifactGrade : EnumBase<ArtifactGrade>
{
    public static readonly ArtifactGrade BLUE = new(0, [0, 1, 2]);
    public static readonly ArtifactGrade GREEN = new(1, [3, 4, 5]);
    public static readonly ArtifactGrade GOLD = new(2, [6, 7, 8]);
    public static readonly ArtifactGrade EPIC = new(3, [9, 10, 11]);

    /// <summary>The artifact levels of the grade.</summary>
    public readonly IReadOnlyList<int> levels;

    private ArtifactGrade(int ordinal, IReadOnlyList<int> levels, [CallerMemberName] string name = "")
        : base(ordinal, name) => this.levels = levels;
}
