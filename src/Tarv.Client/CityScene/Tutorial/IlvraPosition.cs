namespace Tarv.Client.CityScene.Tutorial;

/// <summary>Where the tutorial's guide stands on the screen.</summary>
public enum IlvraPosition
{
    NONE,
    RIGHT,
    LEFT,
    MID,
    BOTTOM,
}
