/*
 * Builds the attribute rows that describe shield generators, towers and traps: damage, radius,
 * range, stun time and what they can hit. UpdateRows picks one of the three entry methods and
 * passes it the next free row index. Helpers that return an int fill their rows and give back the
 * index that follows, so calls have to be chained in display order. Trap figures lie inside nested
 * attack effects, so they are searched for by type at each level, and raw config numbers are
 * scaled down before they are shown.
 */
namespace Tarv.Client.Windows.Info;

public sealed partial class BuildingInfoWindow
{
    /// <summary>The first effect of a kind in a tree of effects, depth first.</summary>
    public static T? FindNestedEffect<T>(CombatEffectDecl? effect)
        where T : CombatEffectDecl =>
        effect switch
        {
            // The test for T stands before the unwrapping arms, so an effect that is itself a T is
            // returned even if it also holds others: the outermost match wins. A null effect falls
            // through to the last arm and gives null.
            T found => found,
            DelegativeEffectDecl wrapper => FindNestedEffect<T>(wrapper.getDelegateEffect()),
            MultiEffectDecl multi => multi
                .effects.Select(FindNestedEffect<T>)
                .FirstOrDefault(found => found is not null),
            _ => null,
        };

    /// <summary>
    /// A level whose attack holds no T throws instead of giving an empty row, so a caller must ask
    /// only for an effect that the trap type is sure to have.
    /// </summary>
    private static ByLevel<T> EffectsOf<T>(ByLevel<DefenceBuildingLevelConfig> levels)
        where T : CombatEffectDecl =>
        levels.Select(level =>
            FindNestedEffect<T>(level.attack.effect)
            ?? throw new ConfigException($"A trap's attack lacks its {typeof(T).Name}")
        );

    /// <summary>
    /// Picks the formula in getAttackDamage and the caption in UpdateDamageRow, which must agree. A
    /// type added here also gains a radius row in UpdateTrapEffectRows and so needs an
    /// AoeEffectBaseDecl in its attack.
    /// </summary>
    private static bool HitsOnce(BType type) => type == BType.BOMB_TRAP || type == BType.MISSILE_PIT_TRAP;

    /// <summary>
    /// Three scales leave this method: a percentage for X_RAY_TRAP, the damage of a single hit for
    /// the types in HitsOnce, and damage per second for the rest.
    /// </summary>
    private static double getAttackDamage(CityBuilding building, DefenceBuildingLevelConfig levelConfig)
    {
        AttackDecl attack = levelConfig.attack;
        // The effect's fraction becomes a percentage, for example 0.05 becomes 5, to match the
        // percent flag that UpdateDamageRow sets for the same type.
        if (building.getType() == BType.X_RAY_TRAP)
            return attack.effect.getDps(percent: true) * 100;
        if (HitsOnce(building.getType()))
            return attack.effect.getDamage() / 100;
        // Whole hundredths, as every configured integer is shown: 5967 is 59, not 60.
        return attack.getDps() / 100;
    }

    /// <summary>
    /// A factor, not an amount: callers multiply it by the current value, so 0.1 on a damage of 50
    /// shows a bonus of 5.
    /// </summary>
    private static double DamageBonusOf(CityBuilding building) =>
        building.getArtifactHolder().getBonusValue(BonusType.DAMAGE_ALL);

    private void UpdateShieldGeneratorRows(int row, CityBuilding building, ByLevel<ShieldGeneratorLevelConfig> levels)
    {
        ByLevel<int> reduction = levels.Select(level => level.damageReduction);
        row = UpdateRow(
            row,
            UIAssets.attributeArea,
            "attribute.damageReduction",
            reduction,
            reduction.Current * DamageBonusOf(building),
            percent: true
        );
        row = UpdateRangeRow(row, levels.Current.radius);
        // A shield generator's level is not read for an attack here, so its targets are fixed
        // flags: an area, on the ground only.
        UpdateAttackRows(row, aoe: true, ground: true, air: false, showSeparator: false);
    }

    private void UpdateTowerRows(int row, CityBuilding building, ByLevel<DefenceBuildingLevelConfig> levels)
    {
        row = UpdateDamageRow(row, building, levels);
        row = UpdateRangeRow(row, levels.Current.attack.range);
        UpdateAttackRows(row, levels.Current.attack, showSeparator: false);
    }

    /// <summary>
    /// The activation radius comes in separately because the levels are typed as
    /// DefenceBuildingLevelConfig, while UpdateRows reads the radius from TrapLevelConfig.
    /// </summary>
    private void UpdateTrapRows(
        int row,
        CityBuilding trap,
        ByLevel<DefenceBuildingLevelConfig> levels,
        int activationRadius
    )
    {
        // The annihilator trap shows the space of its effect and gets neither damage nor range.
        // For the others the inner call runs first, so the effect rows stand above the range row.
        if (trap.getType() == BType.ANNIHILATOR_TRAP)
            row = UpdateRow(
                row,
                UIAssets.attributeArmyCapacity,
                "attribute.space",
                EffectsOf<AnnihilationEffectDecl>(levels).Select(effect => effect.space)
            );
        else
            row = UpdateRangeRow(UpdateTrapEffectRows(row, trap, levels), activationRadius);
        UpdateAttackRows(row, levels.Current.attack, showSeparator: false);
    }

    private int UpdateTrapEffectRows(int row, CityBuilding trap, ByLevel<DefenceBuildingLevelConfig> levels)
    {
        BType type = trap.getType();
        if (type == BType.FORCE_FIELD_TRAP)
            return UpdateStunRows(row, levels, EffectsOf<StunEffectDecl>(levels).Select(effect => effect.stunTime));
        if (type == BType.MAGNET_TRAP)
            return UpdateStunRows(
                row,
                levels,
                EffectsOf<MagnetStunAoeEffectDecl>(levels).Select(effect => effect.totalTime)
            );

        row = UpdateDamageRow(row, trap, levels);
        // Other damage traps get no radius row, since asking for one throws when the attack holds
        // no AoeEffectBaseDecl.
        return HitsOnce(type) || type == BType.X_RAY_TRAP ? UpdateRadiusRow(row, levels) : row;
    }

    /// <summary>
    /// The cast to int drops any fraction of a unit, so a small gain in stun time at the next level
    /// may not be visible.
    /// </summary>
    private int UpdateStunRows(int row, ByLevel<DefenceBuildingLevelConfig> levels, ByLevel<long> stunMs)
    {
        row = UpdateRow(
            row,
            UIAssets.attributeIconProductionTime,
            "attribute.time",
            stunMs.Select(ms => (int)(ms / Dhms.s))
        );
        return UpdateRadiusRow(row, levels);
    }

    private int UpdateRadiusRow(int row, ByLevel<DefenceBuildingLevelConfig> levels) =>
        UpdateRow(
            row,
            UIAssets.attributeArea,
            "attribute.damageRadius",
            EffectsOf<AoeEffectBaseDecl>(levels).Select(effect => effect.radius / 100)
        );

    /// <summary>
    /// Whole division drops the remainder, so a range of 950 is shown as 9.
    /// </summary>
    private int UpdateRangeRow(int row, int range) =>
        UpdateTextRow(row, "attribute.range", I18.NumberSmall(range / 100));

    private int UpdateDamageRow(int row, CityBuilding building, ByLevel<DefenceBuildingLevelConfig> levels)
    {
        // Kept as double so that the bonus is taken from the unrounded value and only the
        // displayed figure is rounded. A damage of 7.5 with a bonus of 0.2 is shown as 8, with a
        // bonus of 1.5 and not 1.6.
        ByLevel<double> damage = levels.Select(level => getAttackDamage(building, level));
        return UpdateRow(
            row,
            UIAssets.attributeIconDps,
            HitsOnce(building.getType()) ? "attribute.damage" : "attribute.dps",
            damage.Select(RoundHalfUp),
            damage.Current * DamageBonusOf(building),
            percent: building.getType() == BType.X_RAY_TRAP
        );
    }
}
