/*
 * Lists artifacts under a main type filter and three sub filters, with the fragment bank in the
 * title bar. The type filter resets and reshapes the others, and every filter change ends in
 * OnSubFilterChanged, which scrolls back and rebuilds the list. UpdateState rebuilds it without
 * scrolling, so a refresh keeps the player's place. Subclasses provide the inventory, the
 * fragments and the reaction to a click.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Artifacts;

/// <summary>Every artifact that can be assembled or is owned, behind four filters. The city and the map each have one.</summary>
public abstract class ArtifactCatalogue<TList> : Component
    where TList : Component, IItemList, new()
{
    private const float StartOffset = 0.5f;

    protected readonly TList scrollList = new();

    private readonly SlotTypeFilterPanel typeFilter = new();
    private readonly GradeFilterPanel gradeFilter = new();
    private readonly HeroSlotFilterPanel heroFilter = new();
    private readonly BonusFilterPanel bonusFilter = new();
    private I18IntText fragmentValueLabel;
    private SceneObject emptyNote;

    /// <summary>Null while it is not known yet.</summary>
    protected abstract ArtifactsInventory? Owned { get; }

    protected abstract int Fragments { get; }

    public void UpdateState()
    {
        // Set before the inventory is looked at, so the fragments show even while Owned is null.
        fragmentValueLabel.value = Fragments;
        UpdateArtifactList();
    }

    protected abstract void OnArtifactClick(Item item);

    protected override void OnStart()
    {
        scrollList.onArtifactClick.AddListener(OnArtifactClick);
        typeFilter.selected = ArtifactSlotType.BUILDING;
    }

    /// <summary>The window around the piece that hosts <see cref="scrollList"/>.</summary>
    protected Widget Layout(Widget list) =>
        Dialog(
                out _,
                "ArtifactWindow.title",
                new DialogSize(1728, 1048),
                Column(
                    typeFilter.Layout(OnTypeFilterChanged),
                    Row(
                            gradeFilter.Layout(OnSubFilterChanged),
                            heroFilter.Separator(),
                            heroFilter.Layout(OnSubFilterChanged),
                            bonusFilter.Separator(),
                            bonusFilter.Layout(OnSubFilterChanged)
                        )
                        .Spaced(Gap.Small)
                        .Centered()
                ),
                Stack(list, EmptyNote(out emptyNote, Icon.Search, "ArtifactWindow.empty").On(Skin.Well)).Grow(),
                Body("ArtifactWindow.hint").AsSmall().Inked(Ink.Muted).Centered()
            )
            .Trailing(Plate(Amount(out fragmentValueLabel, Resource.FRAGMENT).AsHeading()));

    private void UpdateArtifactList()
    {
        // Until the inventory is known, the list and the empty note stay as they are, so
        // UpdateState has to be called again once it arrives.
        if (Owned is not { } owned)
            return;

        // The union lists an artifact once even if it is both craftable and owned: A and B
        // craftable with B and C owned gives A, B and C. Owned ones that cannot be crafted are
        // thus kept.
        List<Artifact> artifacts = Artifact.filter(
            Artifact.allCraftable().Union(owned.getItems().Keys),
            typeFilter.selected,
            heroFilter.selected,
            gradeFilter.selected,
            bonusFilter.selected
        );
        scrollList.UpdateData(artifacts);
        emptyNote.SetActive(artifacts.Count == 0);
    }

    /// <summary>
    /// Clears the sub filters first, so that a grade, slot or bonus picked for the former type does
    /// not narrow the new one. The slot filter is active for hero artifacts only, and the bonus
    /// buttons depend on the type.
    /// </summary>
    private void OnTypeFilterChanged()
    {
        (gradeFilter.selected, heroFilter.selected, bonusFilter.selected) = (null, null, null);
        heroFilter.active = typeFilter.selected == ArtifactSlotType.HERO;
        bonusFilter.UpdateButtons(typeFilter.selected!);
        OnSubFilterChanged();
    }

    private void OnSubFilterChanged()
    {
        // The old position belongs to the former result, so the list goes back to its start before
        // it gets new data.
        scrollList.ScrollTo(0, StartOffset);
        UpdateArtifactList();
    }
}
