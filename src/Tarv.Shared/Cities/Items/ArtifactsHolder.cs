namespace Tarv.Shared.Cities.Items;

/// <summary>The artifacts that one building, hero, trooper type or scroll type carries, at most one to a slot.</summary>
[GameSerializable]
public sealed partial class ArtifactsHolder : BonusHolder, FExternalizable
{
    private readonly LinkedHashMap<ArtifactSlot, Artifact> slots;

    public ArtifactsHolder() => slots = new();

    /// <summary>Fills the slot, or empties it when given null, and returns what was in it.</summary>
    public Artifact? put(ArtifactSlot slot, Artifact? artifact)
    {
        if (artifact != null && artifact.getSlot() != slot)
            throw BadException.die($"Wrong slot: {slot} {artifact}");

        var evicted = getArtifact(slot);
        if (artifact == null)
            slots.Remove(slot);
        else
            slots[slot] = artifact;
        return evicted;
    }

    public Artifact? getArtifact(ArtifactSlot slot) => slots.GetOrNull(slot);

    public IEnumerable<Artifact> getArtifacts() => slots.Values;

    public double getBonusValue(BonusType bonus)
    {
        double sum = 0;
        foreach (var artifact in slots.Values)
        {
            if (artifact.getBonus() == bonus)
                sum += artifact.getBonusValue();
        }
        return sum;
    }
}
