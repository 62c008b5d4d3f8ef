namespace Tarv.Client.Windows.Info;

/// <summary>What the windows about a building, a unit or a hero share: a preview, attributes and artifact slots.</summary>
public abstract class InfoWindow : CityListener
{
    private protected Window window;
    private protected PreviewPanel previewPanel;
    private protected SceneObject attributeBox;
    private protected ArtifactHolderView artifacts;

    /// <summary>The artifacts of the window's subject, in the city as it is now.</summary>
    private protected abstract ArtifactsHolder Holder { get; }

    /// <summary>Sends the command that fills a slot, or that empties it for null.</summary>
    private protected abstract void InjectArtifact(ArtifactSlot slot, Artifact? artifact);

    private protected void UpdateArtifacts(IReadOnlyList<ArtifactSlot> slots, bool shown = true)
    {
        if (artifacts.SceneObject.UpdateActive(shown && slots.Count > 0))
            artifacts.UpdateState(
                slots,
                Holder,
                OnArtifactSlotClick,
                cityController.isObserve,
                city.getArtifactsInventory()
            );
    }

    private protected AttributRowProgress NamedRow(
        int rowIndex,
        AssetTemplate icon,
        string titleKey,
        bool riseIsCost = false
    )
    {
        AttributRowProgress row = attributeBox.GetAttributeRowProgress(rowIndex);
        row.UpdateName(icon.Sprite(), I18.Get(titleKey));
        row.ShowRiseAsCost(riseIsCost);
        return row;
    }

    private void OnArtifactSlotClick(ArtifactSlot slot) =>
        ArtifactSelectorWindow.Show(
            cityController,
            slot,
            () => Holder.getArtifact(slot),
            artifact => InjectArtifact(slot, artifact),
            window.Close
        );
}
