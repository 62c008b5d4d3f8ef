namespace Tarv.Shared.Cities.Buildings;

/// <summary>A building that changes with time. The clock plays it at every step, except during its own upgrade.</summary>
public interface PlayableBuilding
{
    int getId();

    void play(City city, long dt);

    long timeTillNextUpdate();

    int getLevel();
}
