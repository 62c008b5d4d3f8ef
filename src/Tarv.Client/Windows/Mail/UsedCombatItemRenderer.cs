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

    /// <summary>
    /// The items as a list shows them. The clan's mark travels with an amount of one, and a logo with no number beside
    /// tiles that all have one reads as a fault, so it counts the clan's troops that follow it.
    /// </summary>
    public static List<UsedCombatItem> AsShown(IReadOnlyList<UsedCombatItem> items)
    {
        int clanTroops = items.SkipWhile(item => item.type is not ClanSpendableType).Skip(1).Sum(item => item.amount);
        return
        [
            .. items.Select(item =>
                item.type is ClanSpendableType ? new UsedCombatItem(item.type, item.level, clanTroops) : item
            ),
        ];
    }

    public override void UpdateItem(UsedCombatItem data)
    {
        levelPanel.SceneObject.SetActive(data.type is ProductionType or HeroType);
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
