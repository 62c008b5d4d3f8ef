/*
 * Fills the window of a scroll with its damage or healing, price, production time, attack and
 * size. UpdateState reads the configuration and the research level, then updates preview, upgrade
 * panel, artifact slots and rows in turn. Title, footer and the research command come from the
 * base class.
 */
namespace Tarv.Client.Windows.Info;

/// <summary>The numbers of a kind of scroll.</summary>
public sealed class ScrollInfoWindow : ProductionInfoWindow<ScrollType>
{
    /// <summary>Whether the scroll does no damage itself, but raises that of others by a share.</summary>
    private bool Amplifies => productionType == ScrollType.AMPLIFY_INCOMING_DAMAGE;

    public static void Show(CityController cityController, ScrollType trooperType, bool upgradeMode) =>
        WindowLayer
            .Show(UIAssets.scrollInfoWindow.Spawn<ScrollInfoWindow>())
            .Init(cityController, trooperType, upgradeMode);

    public override void UpdateState()
    {
        ScrollConfig config = SharedConfig.i().scrolls[productionType];
        ByLevel<ScrollLevelConfig> levels = ByLevel.Of(config.levels, ResearchLevel);
        // Levels are compared only while a higher one exists. In upgrade mode with 3 of 5
        // researched, the preview shows 4 and the artifacts are hidden; with 5 of 5 it stays at 5
        // and they are shown.
        bool comparing = upgradeMode && ResearchLevel < config.levels.Count;
        UpdatePreview(ResearchLevel + (comparing ? 1 : 0), config.levels.Count);
        upgradePanel?.UpdateProduction(levels.Next.research);
        UpdateArtifacts(ArtifactSlotType.SCROLL.slots, shown: !comparing);
        UpdateRows(config, levels);
    }

    private protected override void InjectArtifact(ArtifactSlot slot, Artifact? artifact) =>
        cityController.cityService.injectArtifactIntoScroll(productionType, slot, artifact);

    private void UpdateRows(ScrollConfig config, ByLevel<ScrollLevelConfig> levels)
    {
        ByLevel<double> damage = levels.Select(getAttackDamage);
        // Damage is already in shown units here, so the bonus share needs no further division: 40
        // with a bonus of 0.2 gives 8.
        double bonus = damage.Current * Holder.getBonusValue(BonusType.DAMAGE_ALL);
        string titleKey = productionType == ScrollType.AOE_HEAL ? "attribute.heal" : "attribute.damage";

        int row = UpdateRow(
            0,
            UIAssets.attributeIconDps,
            titleKey,
            damage.Select(RoundHalfUp),
            bonus,
            plus: Amplifies,
            percent: Amplifies
        );
        row = UpdateProductionRows(row, levels.Select(level => level.productionPrice), config.production);
        row = UpdateAttackRows(row, levels.Current.attack, showSeparator: true);
        UpdateTextRow(row, "attribute.size", I18.NumberSmall(config.production.size), showSeparator: false);
    }

    /// <summary>
    /// An amplifying scroll gives a share that becomes a percentage, 0.25 to 25; the others give
    /// hundredths, 4000 to 40.
    /// </summary>
    private double getAttackDamage(ScrollLevelConfig levelConfig) =>
        Amplifies
            ? levelConfig.attack.effect.getDamage(percent: true) * 100
            : levelConfig.attack.effect.getDamage() / 100;

    [Asset("UI/City/Info/ScrollInfoWindow")]
    private Widget Template() => InfoLayout();
}
