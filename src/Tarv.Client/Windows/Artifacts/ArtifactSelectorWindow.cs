namespace Tarv.Client.Windows.Artifacts;

/// <summary>The artifact in a slot, beside the owned ones that fit it. What a choice does is up to whoever opened it.</summary>
public sealed partial class ArtifactSelectorWindow : CityListener
{
    private readonly GradeFilterPanel gradeFilter = new();
    private readonly BonusFilterPanel bonusFilter = new();
    private Window window;
    private ArtifactPic selectedArtifactPic;
    private SceneObject activeLabel;
    private Image slotIconImage;
    private SceneObject emptySlotLabel;
    private SceneObject filterSeparator;
    private ArtifactScrollList scrollList;
    private SceneObject emptyNote;
    private ArtifactSlot slot;
    private Func<Artifact?> artifactProvider;
    private Action<Artifact?> onSelected;
    private Action? onClose;

    /// <param name="cityController">The player's own city.</param>
    /// <param name="slot">The slot to fill.</param>
    /// <param name="artifactProvider">Gives what is in the slot now.</param>
    /// <param name="onSelected">Gets the chosen artifact, or null to empty the slot.</param>
    /// <param name="onClose">Runs for the close button, but not for the way back.</param>
    public static ArtifactSelectorWindow Show(
        CityController cityController,
        ArtifactSlot slot,
        Func<Artifact?> artifactProvider,
        Action<Artifact?> onSelected,
        Action? onClose
    )
    {
        var selector = WindowLayer.Show(UIAssets.artifactSelectorWindow.Spawn<ArtifactSelectorWindow>());
        (selector.cityController, selector.slot, selector.artifactProvider) = (cityController, slot, artifactProvider);
        (selector.onSelected, selector.onClose) = (onSelected, onClose);
        return selector;
    }

    public override void UpdateState()
    {
        UpdateSelected(artifactProvider());
        List<Artifact> fitting = Artifact.filter(
            city.getArtifactsInventory().getItems().Keys,
            artifactSlotType: null,
            slot,
            gradeFilter.selected,
            bonusFilter.selected
        );
        scrollList.UpdateData(fitting);
        emptyNote.SetActive(fitting.Count == 0);
    }

    protected override void OnStart()
    {
        scrollList.Init(cityController);
        scrollList.onArtifactClick.AddListener(OnInventoryArtifactClick);
        selectedArtifactPic.onArtifactClick.AddListener(OnSelectedArtifactClick);
        window.closeButton.Clicked = OnCloseClick;
        slotIconImage.Sprite = UIAssets.GetArtifactSlotBonusIcon(slot) ?? UIAssets.GetArtifactSlotIcon(slot);
        bonusFilter.UpdateButtons(slot.isHero() ? slot.bonuses : []);
        filterSeparator.SetActive(bonusFilter.active);
        base.OnStart();
    }

    private void UpdateSelected(Artifact? current)
    {
        selectedArtifactPic.SceneObject.SetActive(current is not null);
        activeLabel.SetActive(current is not null);
        emptySlotLabel.SetActive(current is null);
        if (current is null)
            return;

        selectedArtifactPic.UpdatePic(current, 1);
        selectedArtifactPic.Exp();
    }

    private void OnFilterChanged() => UpdateState();

    private void OnInventoryArtifactClick(Item item) => onSelected((Artifact)item);

    private void OnSelectedArtifactClick(Item item) => onSelected(null);

    private void OnCloseClick()
    {
        window.Close();
        onClose?.Invoke();
    }

    private void OnBackClick() => window.Close();
}
