/*
 * Draws one slot as a clickable card, with either the picture of its artifact or faded icons that
 * show what fits. The owner calls UpdateSlot and UpdateArtifact, which store the new value and
 * redraw through UpdateState only if it differs. A click raises onClick with the slot, whether it
 * is filled or empty.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Artifacts;

/// <summary>One slot of a building, hero, trooper or scroll: its artifact, or a sign of what belongs in it.</summary>
public sealed class InfoArtifactSlot : Component
{
    public const float Side = 112;

    private Image iconImage;
    private Image bonusIconImage;
    private SceneObject artifactPicParent;
    private Button button;
    private SceneObject highlightedSlot;
    private ArtifactPic artifactPic;
    private ArtifactSlot slot;
    private Artifact? artifact;

    public ArtifactSlotClickEvent onClick { get; } = new();

    public static Widget Layout(out InfoArtifactSlot view)
    {
        view = new InfoArtifactSlot();
        return Stack(
                Picture(out view.iconImage, ButtonSize.Normal).At(Anchor.Center).Set(it => it.Opacity = 0.6f),
                Picture(out view.bonusIconImage, IconSize.Small).At(Anchor.Center),
                Stack(out view.artifactPicParent).Untouchable(),
                Stack(out view.highlightedSlot, Picture(Icon.Upgrade, IconSize.Small).With(new Bobbing()))
                    .At(Anchor.TopRight, -Gap.Small)
            )
            .On(Skin.TonedCard(Tone.Slate))
            .Square(Side)
            .Clickable(out view.button, view.OnClick)
            .With(view);
    }

    public void UpdateSlot(ArtifactSlot slot)
    {
        // The slot starts as null, so the first real one passes this check and draws the icons.
        if (slot == this.slot)
            return;
        this.slot = slot;
        SceneObject.Name = slot.name();
        UpdateState();
    }

    public void UpdateArtifact(Artifact? artifact)
    {
        // The static Equals copes with null on either side. Clearing a slot that is already empty
        // changes nothing, so the empty look comes from UpdateSlot, which should be called first
        // because UpdateState looks up its icons by slot.
        if (Equals(artifact, this.artifact))
            return;
        this.artifact = artifact;
        UpdateState();
    }

    public void SetIntractable(bool interactable) => button.Interactable = interactable;

    public void SetHighlighted(bool highlighted) => highlightedSlot.SetActive(highlighted);

    /// <summary>
    /// The picture is spawned once and reused for every artifact; UpdateState needs it, even to
    /// hide it.
    /// </summary>
    protected override void OnCreate() =>
        artifactPic = artifactPicParent.AddChild(UIAssets.artifactPic.Spawn()).GetRequiredComponent<ArtifactPic>();

    private void UpdateState()
    {
        Sprite? bonusIcon = UIAssets.GetArtifactSlotBonusIcon(slot);
        (iconImage.Sprite, bonusIconImage.Sprite) = (UIAssets.GetArtifactSlotIcon(slot), bonusIcon);
        // An empty slot shows its icon, plus the bonus icon if there is one; a filled slot hides
        // both and shows the artifact picture.
        iconImage.SceneObject.SetActive(artifact is null);
        bonusIconImage.SceneObject.SetActive(artifact is null && bonusIcon is not null);
        artifactPic.SceneObject.SetActive(artifact is not null);
        if (artifact is not null)
            artifactPic.UpdatePic(artifact, 1);
    }

    private void OnClick() => onClick.Invoke(slot);
}
