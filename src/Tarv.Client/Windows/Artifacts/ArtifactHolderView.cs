/*
 * Shows a holder's artifacts in a fixed set of slot views, which Slots creates hidden and adds to
 * the given box. UpdateState can then be called again and again: it shows as many views as the
 * holder has slots, fills them and hides the rest. Views are reused for whatever slots come next,
 * so their content and listeners are set anew on every update.
 */
namespace Tarv.Client.Windows.Artifacts;

/// <summary>The slots of whatever carries artifacts. It marks those for which the player owns something better.</summary>
public sealed class ArtifactHolderView : Component
{
    /// <summary>
    /// Sized by the hero's slots, so a longer slot list would be shown only up to this length.
    /// </summary>
    private readonly InfoArtifactSlot[] artifactSlots = new InfoArtifactSlot[ArtifactSlotType.HERO.slots.Count];

    /// <summary>Fills a row, column or grid with as many slots as anything has.</summary>
    public static Widget Slots(out ArtifactHolderView view, Widget box)
    {
        view = new ArtifactHolderView();
        for (int i = 0; i < view.artifactSlots.Length; i++)
            box.Holding(InfoArtifactSlot.Layout(out view.artifactSlots[i]).Hidden());
        return box.With(view);
    }

    public void UpdateState(
        IReadOnlyList<ArtifactSlot> slots,
        ArtifactsHolder holder,
        Action<ArtifactSlot> onClick,
        bool isObserver,
        ArtifactsInventory artifactsInventory
    )
    {
        foreach (var (index, view) in artifactSlots.Index())
        {
            if (!view.SceneObject.UpdateActive(index < slots.Count))
                continue;

            ArtifactSlot slot = slots[index];
            Artifact? held = holder.getArtifact(slot);
            view.UpdateSlot(slot);
            view.UpdateArtifact(held);
            // Removing first keeps repeated updates from stacking up calls for one click. This
            // works only if the caller passes an equal delegate each time.
            view.onClick.RemoveListener(onClick);
            view.onClick.AddListener(onClick);
            view.SetIntractable(!isObserver);
            // An observer gets no marks, and the inventory is not searched for one.
            view.SetHighlighted(!isObserver && HasBetter(artifactsInventory, slot, held));
        }
    }

    /// <summary>
    /// An empty slot counts any owned artifact that fits as better. Otherwise the bonus has to be
    /// strictly higher: against a held 10, another 10 is not better but 12 is.
    /// </summary>
    private static bool HasBetter(ArtifactsInventory inventory, ArtifactSlot slot, Artifact? held) =>
        inventory
            .getItems()
            .Keys.Any(owned =>
                owned.getSlot() == slot && (held is null || owned.getBonusValue() > held.getBonusValue())
            );
}
