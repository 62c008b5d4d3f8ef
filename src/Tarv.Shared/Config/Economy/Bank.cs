/*
 * Holds four signed counters, one per resource, and does arithmetic on them in place. Access by
 * Resource goes through amountOf, which hands out a reference to the matching field, so get, set
 * and the single-resource add share one mapping. The whole-bank add and sub work on the fields
 * directly, and the constructors build on set and add.
 */
namespace Tarv.Shared.Config.Economy;

/// <summary>
/// One amount of each resource. Amounts are signed and wrap on overflow; keeping them sensible is up to the owner.
/// </summary>
[GameSerializable, TextForm]
public sealed partial class Bank : FExternalizable
{
    public int titan;
    public int helium;
    public int antimatter;
    public int fragment;

    public Bank() { }

    public Bank(ResourceAmount amount)
        : this(amount.resource, amount.amount) { }

    public Bank(Resource resource, int amount) => set(resource, amount);

    /// <summary>
    /// Copies by adding to a new bank of zeros, so later changes to one don't show in the other.
    /// </summary>
    public Bank(Bank bank) => add(bank);

    public int get(Resource resource) => amountOf(resource);

    public Bank set(Resource resource, int amount)
    {
        amountOf(resource) = amount;
        return this;
    }

    public void add(Resource resource, int amount) => amountOf(resource) += amount;

    public void add(Bank bank)
    {
        titan += bank.titan;
        helium += bank.helium;
        antimatter += bank.antimatter;
        fragment += bank.fragment;
    }

    /// <summary>Takes all four amounts, or fails and takes nothing.</summary>
    public void sub(Bank bank)
    {
        // All four are compared before any is changed: with titan 5 and helium 1, taking 3 and 2
        // throws and titan is still 5.
        if (titan < bank.titan || helium < bank.helium || antimatter < bank.antimatter || fragment < bank.fragment)
            throw BadException.die("Can't sub {} from {}", bank, this);

        titan -= bank.titan;
        helium -= bank.helium;
        antimatter -= bank.antimatter;
        fragment -= bank.fragment;
    }

    public bool hasEnough(ResourceAmount price) => get(price.resource) >= price.amount;

    public void clear() => titan = helium = antimatter = fragment = 0;

    public int getTitan() => titan;

    public void setTitan(int amount) => titan = amount;

    public int getHelium() => helium;

    public void setHelium(int amount) => helium = amount;

    public int getAntimatter() => antimatter;

    public void setAntimatter(int amount) => antimatter = amount;

    public int getFragment() => fragment;

    public void setFragment(int amount) => fragment = amount;

    /// <summary>
    /// Returns the field itself, not its value, so that callers can assign or add through it. A
    /// resource without a branch here ends in the throw.
    /// </summary>
    private ref int amountOf(Resource resource)
    {
        if (resource == Resource.TITAN)
            return ref titan;
        if (resource == Resource.HELIUM)
            return ref helium;
        if (resource == Resource.ANTIMATTER)
            return ref antimatter;
        if (resource == Resource.FRAGMENT)
            return ref fragment;
        throw BadException.die("unknown resource: {0}", resource);
    }
}
