namespace Tarv.Shared.Cities;

// What protects the city, and the marks that an attack leaves on it.
public sealed partial class City
{
    public long getShieldTill() => shieldTill;

    public void setShieldTill(long time) => shieldTill = time;

    /// <summary>By lot id, when that shield was last bought.</summary>
    public LinkedHashMap<string, long> getShopShieldLastBuy() => shopShieldLastBuy;

    /// <summary>The shield time that the owner's next attack costs. The last step of the sequence repeats.</summary>
    public long getShieldReductionAfterAttack()
    {
        var sequence = SharedConfig.i().attackerShieldReductionSequence;
        return sequence[Math.Min(sequence.Count - 1, attacksUnderShield)];
    }

    public void reduceShieldAfterAttack()
    {
        if (now__ >= shieldTill)
            return;

        shieldTill = Math.Max(now__, shieldTill - getShieldReductionAfterAttack());
        attacksUnderShield++;
    }

    public void startCitybuilderSession(long now) => citybuilderSessionStartTime = now;

    public long getCitybuilderSessionEndTime() =>
        Math.Max(shieldTill, citybuilderSessionStartTime) + SharedConfig.i().citybuilderSessionDuration;

    public bool isTrapDischarged(int id) => dischargedTraps.Contains(id);

    public void dischargeTraps(IEnumerable<int> ids) => dischargedTraps.UnionWith(ids);

    public void rechargedTrap(int id) => dischargedTraps.Remove(id);

    public void rechargedAllTraps() => dischargedTraps.Clear();

    public int dischargedTrapsCount() => dischargedTraps.Count;

    public LinkedHashMap<int, double> getBuildingIdToDamagedFraction() => buildingIdToDamagedFraction;

    public long getDonationRequestBlockedTill() => donationRequestBlockedTill;

    public void setDonationRequestBlockedTill(long time) => donationRequestBlockedTill = time;
}
