namespace Tarv.Client.Windows.Artifacts;

/// <summary>An artifact or a consumable, alive on its tile, with its bonus and count. One that is not owned is a hologram.</summary>
public sealed partial class ArtifactPic : Component
{
    public const string EXP_ANIM_NAME = "Exp";
    public const string ASSEMBLE_ANIM_NAME = "Assemble";
    public const string DISAASSEMBLE_ANIM_NAME = "Disassemble";

    public TemplateRenderImage image;

    private Image frame;
    private SceneObject countPanel;
    private I18IntText countLabel;
    private Image bonusIconImage;
    private Label bonusValueLabel;
    private Image slotIconImage;
    private SceneObject slotPanel;
    private RawImage slotParticles;
    private ItemObjectData? data;
    private bool ownData;

    public ArtifactClickEvent onArtifactClick { get; } = new();
    public Item? item { get; private set; }
    public Animator animator { get; private set; }

    /// <param name="item">What to show.</param>
    /// <param name="count">How many the player owns.</param>
    /// <param name="itemsCache">The models that a list shares among its rows. Without it the picture has its own.</param>
    public void UpdatePic(Item item, int count, Dictionary<Item, ItemObjectData>? itemsCache = null)
    {
        if (!item.Equals(this.item))
            ChangeItem(item, itemsCache);
        if (data!.obj.IsDestroyed)
            return;

        animator = data.obj.GetRequiredComponent<Animator>();
        image.target = data.obj;
        UpdateAnim(count);
        UpdateCount(count);
        frame.Sprite = Skin.Tile(count > 0 ? item.TileTone : Tone.Slate);
        (bonusIconImage.Sprite, bonusValueLabel.Text) = (item.BonusIcon, item.BonusText);
    }

    public void UpdateAnim(int count)
    {
        if (count > 0)
            data?.ShowSolid();
        else
            data?.ShowHologram();
    }

    public void UpdateCount(int count)
    {
        if (countPanel.UpdateActive(count > 1))
            countLabel.value = count;
    }

    /// <summary>Shows the item off, and a hero's artifact the sign of its slot too.</summary>
    public void Exp()
    {
        animator.Fire("exp");
        slotPanel.SetActive(false);
        if (item is Artifact artifact && UIAssets.artifactSlots.TryGetValue(artifact.getSlot(), out var sign))
        {
            slotParticles.Texture = sign.Get<Texture>();
            slotPanel.SetActive(true);
        }
    }

    public void Assemble() => animator.Fire("assemble");

    public void Disassemble() => animator.Fire("disassemble");

    private void OnClick() => onArtifactClick.Invoke(item!);

    private void ChangeItem(Item newItem, Dictionary<Item, ItemObjectData>? itemsCache)
    {
        if (ownData)
            data?.obj.Destroy();
        (item, ownData) = (newItem, itemsCache is null);
        data = itemsCache?.GetValueOrDefault(newItem) ?? new ItemObjectData(newItem);
        itemsCache?.TryAdd(newItem, data);

        // The eight artifacts of a hero share their models, and only this tells them apart.
        ArtifactSlot? slot = (newItem as Artifact)?.getSlot();
        slotIconImage.Sprite = slot?.isHero() == true ? UIAssets.GetArtifactSlotIcon(slot) : Skin.Blank;
    }
}
