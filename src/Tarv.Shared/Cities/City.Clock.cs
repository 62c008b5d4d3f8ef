namespace Tarv.Shared.Cities;

// Nothing in a city runs on its own. The clock moves in steps that end wherever a rate changes, so each part sees one
// rate within a step. Client and server must reach the same state, which fixes the order of the parts.
public sealed partial class City
{
    /// <summary>What happened during a stretch of time.</summary>
    [Flags]
    private enum Progress
    {
        None = 0,
        TrooperMade = 1,
        ScrollMade = 2,
        ResearchFinished = 4,
        UpgradeFinished = 8,
        EventReached = 16,
    }

    public long now() => now__;

    /// <summary>Plays the city up to a time and tells whether anything was finished or any timed event was reached.</summary>
    public bool playTill(long tillTime)
    {
        if (tillTime < now__)
            throw BadException.die(
                "Could not play backwards, now: {} till: {} delta: {}",
                now__,
                tillTime,
                tillTime - now__
            );

        var progress = Progress.None;
        while (now__ < tillTime)
        {
            var tillEvent = timeTillNextUpdate();
            var left = tillTime - now__;
            progress |= tillEvent <= left ? step(tillEvent) | Progress.EventReached : step(left);
        }

        if (shieldTill < now__)
            attacksUnderShield = 0;

        // A finished upgrade may have made room for units that were waiting.
        if ((progress & (Progress.TrooperMade | Progress.UpgradeFinished)) != 0)
            tryAcceptProducedArmy(silent: false);
        if ((progress & (Progress.ScrollMade | Progress.UpgradeFinished)) != 0)
            tryAcceptProducedScroll();
        return progress != Progress.None;
    }

    /// <summary>The milliseconds to the nearest timed event. Finished units are none: a queue makes many in a step.</summary>
    public long timeTillNextUpdate()
    {
        // A paused research is no event: one that is nearly done would cut the whole pause into tiny steps.
        var nearest = research.isPaused() ? Dhms.infinity : research.timeTillNextUpdate();
        foreach (var building in playableBuildings)
            nearest = Math.Min(nearest, building.timeTillNextUpdate());
        foreach (var house in builderHouses)
            nearest = Math.Min(nearest, house.timeTillNextUpdate());

        var deadline = nextDeadline();
        return deadline == Dhms.infinity ? nearest : Math.Min(nearest, deadline - now__);
    }

    /// <summary>The earliest of the events that are kept as a time on the clock.</summary>
    private long nextDeadline()
    {
        var earliest = Math.Min(combatRating.getNextSeasonStartTime(), mapEntityBonuses.getNextUpdateTime());
        foreach (var buff in buffs)
            earliest = Math.Min(earliest, buff.expirationTime);
        foreach (var cooldownEnd in productLotCooldownTimes.Values)
            earliest = Math.Min(earliest, cooldownEnd);

        // These stay set once they have passed.
        ReadOnlySpan<long> lastingTimes =
        [
            armyQueue.getBoostedTillTime(),
            scrollQueue.getBoostedTillTime(),
            shieldTill,
            shieldWarningTime(),
        ];
        foreach (var time in lastingTimes)
        {
            if (time > now__)
                earliest = Math.Min(earliest, time);
        }
        return earliest;
    }

    private Progress step(long dt)
    {
        if (dt < 1)
            throw BadException.die("dt: {0} must be positive", dt);
        now__ += dt;

        var progress = Progress.None;
        if (armyQueue.play(dt, silent: false))
            progress |= Progress.TrooperMade;
        if (scrollQueue.play(dt, silent: false))
            progress |= Progress.ScrollMade;
        if (research.play(this, dt))
            progress |= Progress.ResearchFinished;

        playMinesAndHeroes(dt);
        combatRating.play();
        foreach (var house in builderHouses)
        {
            if (house.play(this, dt))
                progress |= Progress.UpgradeFinished;
        }

        passDeadlines();
        return progress;
    }

    private void playMinesAndHeroes(long dt)
    {
        foreach (var building in playableBuildings)
        {
            if (!isUpgrading(building.getId()))
                building.play(this, dt);
        }
        foreach (var outpost in heroOutposts.Values)
            outpost.getHero()?.play(dt);
    }

    private void passDeadlines()
    {
        buffs.RemoveAll(buff => buff.expirationTime <= now__);
        mapEntityBonuses.play();
        if (now__ == armyQueue.getBoostedTillTime() || now__ == scrollQueue.getBoostedTillTime())
            updateProductionSpeed();
        if (now__ == shieldWarningTime())
            getEnvironment().notify(GameTextKey.SHIELD_EXPIRE);
        if (now__ == shieldTill)
            getEnvironment().notify(GameTextKey.SHIELD_EXPIRED);
        foreach (var (lotId, _) in productLotCooldownTimes.Where(cooldown => cooldown.Value <= now__).ToList())
            productLotCooldownTimes.Remove(lotId);
    }

    private long shieldWarningTime() => shieldTill - SharedConfig.i().shieldExpireNotificationTime;
}
