/*
 * Describes a raidable base by the level, template, seed and bank given at construction, and adds
 * a finished mark to the expiry it inherits.
 */
namespace Tarv.Shared.Messages.Map.Entities;

/// <summary>A generated base with no owner, there to be raided.</summary>
[GameSerializable]
public sealed partial class AbandonedBaseMapEntity : ExpirableMapEntity
{
    /// <summary>The level of its hall.</summary>
    public readonly int level;
    public readonly string template;
    public readonly long nextGenerationAt;
    public readonly long seed;
    public readonly Bank bank;
    /// <summary>
    /// Starts false and plays no part in the inherited equality, which compares class, id, type and
    /// position: a finished copy still equals an unfinished one.
    /// </summary>
    private bool finished;

    public AbandonedBaseMapEntity(
        UUID id,
        MapEntityType type,
        LatLon pos,
        long tillTime,
        int level,
        string template,
        long nextGenerationAt,
        long seed,
        Bank bank
    )
        : base(id, type, pos, tillTime)
    {
        this.level = level;
        this.template = template;
        this.nextGenerationAt = nextGenerationAt;
        this.seed = seed;
        this.bank = bank;
    }

    public bool isFinished() => finished;

    /// <summary>
    /// Nothing in this class clears the mark, so repeated calls are harmless.
    /// </summary>
    public void markFinished() => finished = true;
}
