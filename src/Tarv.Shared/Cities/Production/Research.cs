namespace Tarv.Shared.Cities.Production;

/// <summary>The laboratory's timer. Like a builder it counts atoms, so that a change of speed loses nothing.</summary>
[GameSerializable]
public sealed partial class Research : TimeProgressProvider, FExternalizable
{
    /// <summary>The atoms in one millisecond of research at base speed.</summary>
    public const int ATOM = 1000;

    private ProductionType? currentResearch;
    private long totalTime;
    private long currentProgress;
    private readonly City city;

    public Research(City city) => this.city = city;

    /// <summary>Works for <paramref name="dt"/> milliseconds and tells whether that finished the research.</summary>
    public bool play(City city, long dt)
    {
        if (currentResearch == null || isPaused())
            return false;

        currentProgress += dt * getAtomsSpeed();
        if (currentProgress < totalTime)
            return false;

        finishNow(city, 0);
        return true;
    }

    public void startResearch(City city, ProductionType productionType, long researchTotalTime)
    {
        if (currentResearch != null)
            throw BadException.die(
                "cannot start new research {0}, already researching {1}",
                productionType,
                currentResearch
            );

        currentProgress = 0;
        currentResearch = productionType;
        totalTime = researchTotalTime * ATOM;
        play(city, 0);
    }

    /// <summary>Completes the research. The antimatter is what the player has already paid for that, if anything.</summary>
    public void finishNow(City city, int antimatter)
    {
        var type = currentResearch ?? throw BadException.die("Nothing is being researched");
        city.getEnvironment().emitDadEvent(events => reportFinish(events, type, antimatter));
        city.researchCompleted(type);
        totalTime = 0;
        currentProgress = 0;
        currentResearch = null;
    }

    /// <summary>Research rests while the laboratory is being upgraded.</summary>
    public bool isPaused() => city.getLaboratory() is { } laboratory && city.isUpgrading(laboratory.id);

    /// <summary>The working time still needed, whether or not the research is paused.</summary>
    public long timeTillNextUpdate() =>
        currentResearch == null ? Dhms.infinity : M.divideUp(totalTime - currentProgress, getAtomsSpeed());

    public long getPassedTime() => M.div(currentProgress, getAtomsSpeed());

    public long getTotalTime() => M.div(totalTime, getAtomsSpeed());

    public long getLeftTime() => getTotalTime() - getPassedTime();

    public ProductionType? getCurrentResearch() => currentResearch;

    private void reportFinish(SharedTarvEvents events, ProductionType type, int antimatter)
    {
        Action<UUID, string, int, int, long, long> report =
            type is TrooperType ? events.unitsUpgradeFinish : events.nanorobotUpgradeFinish;
        report(
            city.getUserId(),
            $"{type}",
            city.getResearchLevel(type) + 1,
            antimatter,
            timeTillNextUpdate(),
            getTotalTime()
        );
    }

    private double getBonusValue() =>
        city.getLaboratory()?.getArtifactHolder().getBonusValue(BonusType.PRODUCTION) ?? 0;

    private long getAtomsSpeed() => (long)((1 + getBonusValue()) * ATOM);
}
