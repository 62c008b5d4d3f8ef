/*
 * Fills the window of a trooper with its damage, health, price, production time, attack priority,
 * size and speed. UpdateState reads the configuration and the research level, then updates
 * preview, upgrade panel, artifact slots and rows in turn. Title, footer and the research command
 * come from the base class.
 */
namespace Tarv.Client.Windows.Info;

/// <summary>The numbers of a kind of trooper.</summary>
public sealed class TrooperInfoWindow : ProductionInfoWindow<TrooperType>
{
    public static void Show(CityController cityController, TrooperType trooperType, bool upgradeMode) =>
        WindowLayer
            .Show(UIAssets.trooperInfoWindow.Spawn<TrooperInfoWindow>())
            .Init(cityController, trooperType, upgradeMode);

    public override void UpdateState()
    {
        TrooperConfig config = SharedConfig.i().troops[productionType];
        ByLevel<TrooperLevelConfig> levels = ByLevel.Of(config.levels, ResearchLevel);
        UpdatePreview(ResearchLevel + (upgradeMode ? 1 : 0), config.levels.Count);
        upgradePanel?.UpdateProduction(levels.Next.research);
        // Upgrade mode is for comparing levels, so the slots are shown only when the window merely
        // informs.
        UpdateArtifacts(ArtifactSlotType.TROOPER.slots, shown: !upgradeMode);
        UpdateRows(config, levels);
    }

    private protected override void InjectArtifact(ArtifactSlot slot, Artifact? artifact) =>
        cityController.cityService.injectArtifactIntoTrooper(productionType, slot, artifact);

    private void UpdateRows(TrooperConfig config, ByLevel<TrooperLevelConfig> levels)
    {
        TrooperLevelConfig current = levels.Current;
        // The bonus value is a share, and dividing by 100 turns hundredths into shown units: a dps
        // of 3000 with a bonus of 0.1 gives 3, beside a shown 30.
        double dpsBonus = current.attack.getDps() * Holder.getBonusValue(BonusType.DAMAGE_ALL) / 100;
        // The bonus is what artifacts add to the level's own hp: 50000 raised to 55000 gives 50.
        // The divisor is a double, so a fraction is kept.
        double hpBonus = (current.calcActualHp(Holder.getBonusValue(BonusType.HP)) - current.hp) / 100.0;

        int row = UpdateRow(
            0,
            UIAssets.attributeIconDps,
            "attribute.dps",
            levels.Select(level => UI.ReduceBy100(level.attack.getDps())),
            dpsBonus
        );
        row = UpdateRow(
            row,
            UIAssets.attributeIconHealth,
            "attribute.health",
            levels.Select(level => UI.ReduceBy100(level.hp)),
            hpBonus
        );
        row = UpdateProductionRows(row, levels.Select(level => level.productionPrice), config.production);
        row = UpdateTextRow(
            row,
            "attribute.priority",
            I18.AttackPriority(config.attackPriority, config.priorityDamageMultiplier)
        );
        row = UpdateAttackRows(row, current.attack, showSeparator: true);
        row = UpdateTextRow(row, "attribute.size", I18.NumberSmall(config.production.size));
        UpdateTextRow(row, "attribute.speed", I18.NumberSmall(config.moveSpeed / 10), showSeparator: false);
    }

    [Asset("UI/City/Info/TrooperInfoWindow")]
    private Widget Template() => InfoLayout();
}
