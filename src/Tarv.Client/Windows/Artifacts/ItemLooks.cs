/*
 * Gives artifacts and consumables one set of display properties, so that callers need not know
 * which kind of item they hold. Each property tests for an artifact and otherwise casts to a
 * consumable, so a third kind of item would fail in the cast, except in TileTone.
 */
namespace Tarv.Client.Windows.Artifacts;

/// <summary>How an artifact or a consumable is shown, wherever it appears.</summary>
public static class ItemLooks
{
    /// <summary>
    /// Indexed by the ordinal of the grade, so a new grade needs a tone here.
    /// </summary>
    private static readonly Tone[] GradeTones = [Tone.Blue, Tone.Green, Tone.Gold, Tone.Purple];

    extension(Item item)
    {
        public AssetTemplate ModelTemplate =>
            (item is Artifact artifact ? UIAssets.GetArtifact(artifact) : UIAssets.GetConsumable((Consumable)item))
            ?? throw new KeyNotFoundException($"No model for {item}");

        public Sprite BonusIcon =>
            item is Artifact artifact
                ? UIAssets.GetArtifactBonusIcon(artifact.getBonus()) ?? Skin.Blank
                : UIAssets.GetConsumableBonusIcon((Consumable)item);

        public string BonusText =>
            item is Artifact artifact ? I18.GetArtifactBonus(artifact) : I18.GetConsumableBonus((Consumable)item);

        // An artifact's name is built in two steps: the translated grade is passed as an argument
        // to the text for its slot type.
        public string DisplayName =>
            item is Artifact artifact
                ? I18.Get($"artifact.name.{TypeOf(artifact.getSlot())}", I18.Get($"ArtifactGrade.{GradeOf(artifact)}"))
                : I18.Get($"ConsumableType.{((Consumable)item).getType()}.name");

        public Tone TileTone => item is Artifact artifact ? ToneOf(GradeOf(artifact)) : Tone.Cyan;
    }

    public static Tone ToneOf(ArtifactGrade grade) => GradeTones[grade.ordinal()];

    /// <summary>
    /// First throws if no grade lists the artifact's level, so the levels of the grades must cover
    /// each level in use.
    /// </summary>
    private static ArtifactGrade GradeOf(Artifact artifact) =>
        ArtifactGrade.values().First(grade => grade.levels.Contains(artifact.getLevel()));

    private static ArtifactSlotType TypeOf(ArtifactSlot slot) =>
        ArtifactSlotType.values().First(type => type.slots.Contains(slot));
}
