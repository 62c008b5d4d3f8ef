using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Mail;

/// <summary>The tile of a trooper, scroll, hero or clan army that an attack has used.</summary>
public sealed class UsedCombatItemRenderer : ScrollItemRenderer<UsedCombatItem>
{
    public const float Width = 112;
    public const float Height = 132;

    private Image frame;
    private Image itemImage;
    private I18IntText countLabel;
    private LevelBadge levelPanel;
    private ClanInfo? clanInfo;

    /// <summary>Names the attacker's clan, whose logo stands for donated troops.</summary>
    public UsedCombatItemRenderer UpdateClan(ClanInfo? clanInfo)
    {
        this.clanInfo = clanInfo;
        return this;
    }

    public override void UpdateItem(UsedCombatItem data)
    {
        // The clan's logo heads the tiles of its troops, which carry their own counts.
        bool isOwn = data.type is ProductionType or HeroType;
        levelPanel.SceneObject.SetActive(isOwn);
        countLabel.SceneObject.SetActive(isOwn);
        countLabel.value = data.amount;
        switch (data.type)
        {
            case ProductionType type:
                Show(UIAssets.GetProductionIcon(type), type is ScrollType ? Tone.Purple : Tone.Blue);
                levelPanel.UpdateLevel(type, data.level);
                break;
            case HeroType hero:
                Show(UIAssets.heroIcons[hero], Tone.Red);
                levelPanel.UpdateLevel(hero, data.level);
                break;
            default:
                Show(UIAssets.clanLogos[clanInfo?.logo ?? ClanLogo.RED], Tone.Green);
                break;
        }
    }

    private void Show(AssetTemplate icon, Tone tone) =>
        (itemImage.Sprite, frame.Sprite) = (icon.Sprite(), Skin.Tile(tone));

    [Asset("UI/Combat/CombatResultItem")]
    private Widget Layout() =>
        Tile(
                Tone.Blue,
                Picture(out itemImage),
                UnitPicture.Count(out countLabel).AsBody().Bold().At(Anchor.BottomRight, 4, -4),
                LevelBadge.Layout(out levelPanel).At(Anchor.TopLeft, -4)
            )
            .Sized(Width, Height)
            .Out(out frame);
}
