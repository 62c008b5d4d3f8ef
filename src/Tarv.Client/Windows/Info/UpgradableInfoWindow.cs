/*
 * Turns level values, attack data and texts into attribute rows, and adds panels to the footer. A
 * subclass threads the row index through successive calls, so rows follow each other without gaps.
 * UpdateRow lets TryCompare fill a row when upgradeMode is set and otherwise fills it with the
 * current value and bonus, so the mode has to be settled before the first row is filled. Text rows
 * look the same in both modes.
 */
namespace Tarv.Client.Windows.Info;

/// <summary>
/// Either describes a thing or, in upgrade mode, compares it with its next level and offers that level. Each method
/// that fills a row returns the index of the row after it.
/// </summary>
public abstract partial class UpgradableInfoWindow : InfoWindow
{
    private protected SceneObject footerBox;
    private protected bool upgradeMode;
    /// <summary>
    /// Null until AddUpgradePanel has spawned the panel.
    /// </summary>
    private protected InfoUpgradePanel? upgradePanel;

    /// <summary>
    /// Halves go up, also below zero: 2.5 gives 3 and -2.5 gives -2. Math.Round would by default
    /// take 2.5 to the even 2.
    /// </summary>
    private protected static int RoundHalfUp(double value) => (int)Math.Floor(value + 0.5);

    /// <summary>Shows how an attribute grows with the next level. Outside upgrade mode it leaves the row alone.</summary>
    private protected bool TryCompare(
        AttributRowProgress row,
        ByLevel<int> values,
        bool plus = false,
        bool percent = false
    )
    {
        // On false the caller must fill the row itself, as UpdateRow does.
        if (!upgradeMode)
            return false;

        row.UpdateProgressbar(values.Current, values.Next, values.Max, maxReached: false);
        row.UpdateValuesUpgrade(values.Current, values.Next, plus, percent);
        return true;
    }

    private protected int UpdateRow(
        int rowIndex,
        AssetTemplate icon,
        string titleKey,
        ByLevel<int> values,
        double bonus = 0,
        bool plus = false,
        bool percent = false,
        bool riseIsCost = false
    )
    {
        AttributRowProgress row = NamedRow(rowIndex, icon, titleKey, riseIsCost);
        if (!TryCompare(row, values, plus, percent))
        {
            // Current is passed in place of the next value too, so the bar has no growth to show:
            // levels of 30, 40 and 100 give it 30, 30, 100, where TryCompare would pass 30, 40,
            // 100.
            row.UpdateProgressbar(values.Current, values.Current, values.Max, IsMaxReached(values, bonus));
            row.UpdateValuesBonus(values.Current, bonus, plus, percent);
        }

        return rowIndex + 1;
    }

    /// <summary>
    /// Ignores the bonus, which is passed for overrides whose limit depends on it. A value above
    /// Max counts as reached too.
    /// </summary>
    private protected virtual bool IsMaxReached(ByLevel<int> values, double bonus) => values.Current >= values.Max;

    private protected int UpdateTextRow(
        int rowIndex,
        string nameKey,
        string value,
        bool showSeparator = true,
        AssetTemplate? icon = null,
        bool wide = false
    )
    {
        // The name is a text key, but the value is shown as given. Without an icon the row gets a
        // null sprite.
        attributeBox
            .GetAttributeRowText(rowIndex, wide)
            .UpdateRow(icon?.Sprite(), I18.Get(nameKey), value, showSeparator);
        return rowIndex + 1;
    }

    private protected int UpdateAttackRows(int row, AttackDecl attack, bool showSeparator) =>
        UpdateAttackRows(
            row,
            attack.effect.isAoe(),
            attack.canTargetGroundUnits,
            attack.canTargetAirUnits,
            showSeparator
        );

    /// <summary>
    /// Fills two rows: from row 3, the attack type goes to 3, the target type to 4, and 5 is
    /// returned. Only the second obeys showSeparator, because the first has a row below it in any
    /// case.
    /// </summary>
    private protected int UpdateAttackRows(int row, bool aoe, bool ground, bool air, bool showSeparator)
    {
        row = UpdateTextRow(
            row,
            "attribute.attacktype",
            I18.Get(aoe ? "attribute.attacktype.aoe" : "attribute.attacktype.single")
        );
        return UpdateTextRow(row, "attribute.targettype", I18.AttackTargetType(ground, air), showSeparator);
    }

    private protected T AddToFooter<T>(AssetTemplate template)
        where T : Component => footerBox.AddChild(template.Spawn()).GetRequiredComponent<T>();

    /// <summary>
    /// Needs footerBox and cityController to be set. Each call spawns another panel, and
    /// upgradePanel keeps the latest.
    /// </summary>
    private protected void AddUpgradePanel(Action onUpgradeClick) =>
        upgradePanel = AddToFooter<InfoUpgradePanel>(UIAssets.infoUpgradePanel).Init(cityController, onUpgradeClick);

    private protected static SceneObject SpawnDescription(string text)
    {
        SceneObject description = UIAssets.infoDescriptionText.Spawn();
        description.GetRequiredComponentInChildren<Label>().Text = text;
        return description;
    }
}
