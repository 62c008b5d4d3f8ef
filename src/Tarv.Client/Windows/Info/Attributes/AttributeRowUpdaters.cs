/*
 * Redraws a progress row while its amount changes. Prepare stores the entity and the limits and
 * must come before the first update; OnUpdate then reads the amount through getAmount, which each
 * subclass supplies for its entity.
 */
namespace Tarv.Client.Windows.Info.Attributes;

/// <summary>Keeps the progress row on its object up with an amount that changes between city updates.</summary>
public abstract class AbstractAttributeRowUpdater<T> : Component
{
    private T entity = default!;
    private int maxAmount;
    private int maxAmountView;
    private bool maxReached;
    private double bonus;
    /// <summary>
    /// No real amount is expected to be -1, so the first update draws the row even at 0.
    /// </summary>
    private int lastStored = -1;

    private AttributRowProgress row => field ??= SceneObject.GetRequiredComponent<AttributRowProgress>();

    /// <summary>The bar ends at <paramref name="maxAmount"/>; the text names <paramref name="maxAmountView"/>.</summary>
    public AbstractAttributeRowUpdater<T> Prepare(
        T entity,
        int maxAmount,
        int maxAmountView,
        bool maxReached,
        double bonus
    )
    {
        this.entity = entity;
        this.maxAmount = maxAmount;
        this.maxAmountView = maxAmountView;
        this.maxReached = maxReached;
        this.bonus = bonus;
        return this;
    }

    protected abstract int getAmount(T entity);

    protected override void OnUpdate()
    {
        int amount = getAmount(entity);
        if (amount == lastStored)
            return;

        lastStored = amount;
        // The amount is passed as the next value too, which hides the second bar.
        row.UpdateProgressbar(amount, amount, maxAmount, maxReached);
        row.UpdateValuesOfTotal(amount, maxAmountView, bonus);
    }
}

public sealed class HeroHpAttributeRowUpdater : AbstractAttributeRowUpdater<CityHero>
{
    /// <summary>
    /// Compared after the reduction, so a change too small to alter the shown number redraws
    /// nothing. The limits must be given in the same reduced unit.
    /// </summary>
    protected override int getAmount(CityHero entity) => UI.ReduceBy100(entity.getHp());
}

public sealed class MineAttributeRowUpdater : AbstractAttributeRowUpdater<Mine>
{
    protected override int getAmount(Mine entity) => entity.getStoredAmount();
}
