namespace Tarv.Shared.Messages.Map.Entities;

/// <summary>A mine that a player has taken, and how much has gathered in it.</summary>
[GameSerializable]
public sealed partial class MineMapEntityUserData : FExternalizable
{
    // One for each millisecond of an hour, so that an hourly speed is also atoms per millisecond.
    private const long ATOMS_PER_UNIT = 3_600_000;

    public readonly MineMapEntity entity;
    public readonly int level;

    /// <summary>What the mine held at <see cref="time"/>.</summary>
    public long atoms;
    public long time;

    public MineMapEntity getEntity() => entity;

    public int getLevel() => level;

    public long getAtoms(long time)
    {
        var config = entity.getLevelConfig(level) ?? throw BadException.die("No level {} for {}", level, entity.type);
        return Math.Min(config.storage * ATOMS_PER_UNIT, atoms + config.speed * (time - this.time));
    }

    public int getResource(long time) => (int)(getAtoms(time) / ATOMS_PER_UNIT);

    public void take(int value, long time)
    {
        atoms = getAtoms(time) - value * ATOMS_PER_UNIT;
        this.time = time;
    }
}
