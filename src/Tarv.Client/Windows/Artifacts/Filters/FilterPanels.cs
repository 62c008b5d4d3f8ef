/*
 * Four filters that differ in which values they offer and how a toggle looks; the base class does
 * the selecting. The slot type must have a value, while the others may be empty. The bonus panel
 * also narrows its toggles to the bonuses it is given.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Artifacts.Filters;

public sealed class SlotTypeFilterPanel : BaseFilterPanel<ArtifactSlotType>
{
    /// <summary>
    /// Indexed by the ordinal of the slot type, so the order must follow the enumeration.
    /// </summary>
    private static readonly Icon[] Icons = [Icon.Home, Icon.Army, Icon.Hero, Icon.Scroll];

    protected override bool IsOptional => false;

    protected override Widget Toggle(ArtifactSlotType value) =>
        Choice(out _, Picture(Icons[value.ordinal()]), Heading($"ArtifactSlotType.{value}")).Grow();
}

public sealed class HeroSlotFilterPanel : BaseFilterPanel<ArtifactSlot>
{
    protected override IEnumerable<ArtifactSlot> Choices => ArtifactSlotType.HERO.slots;

    protected override Widget Toggle(ArtifactSlot value) => PictureToggle(UIAssets.GetArtifactSlotIcon(value));
}

public sealed class GradeFilterPanel : BaseFilterPanel<ArtifactGrade>
{
    protected override Widget Toggle(ArtifactGrade value) =>
        Choice(
                out _,
                Stack().On(Skin.Fill(ItemLooks.ToneOf(value))).Square(Gap.Large),
                Body($"ArtifactGrade.{value}").AsSmall()
            )
            .Tall(ButtonSize.Small)
            .Padded(new Insets(Gap.Normal, 0, Gap.Normal, Skin.Lip));
}

public sealed class BonusFilterPanel : BaseFilterPanel<BonusType>
{
    /// <summary>
    /// Offers just the bonuses that have an icon, so the lookup in Toggle finds its key.
    /// </summary>
    protected override IEnumerable<BonusType> Choices => UIAssets.artifactBonusIcon.Keys;

    public void UpdateButtons(ArtifactSlotType slotType) =>
        UpdateButtons([.. slotType.slots.SelectMany(slot => slot.bonuses)]);

    public void UpdateButtons(IReadOnlyCollection<BonusType> bonuses)
    {
        foreach (ToggleButton toggle in Toggles)
            toggle.SceneObject.SetActive(bonuses.Any(bonus => bonus.name() == NameOf(toggle)));
        // With one bonus or none there is nothing to choose between, so the panel hides together
        // with its separator.
        active = bonuses.Count > 1;
    }

    protected override Widget Toggle(BonusType value) => PictureToggle(UIAssets.artifactBonusIcon[value].Sprite());
}
