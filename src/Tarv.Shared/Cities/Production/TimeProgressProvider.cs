namespace Tarv.Shared.Cities.Production;

/// <summary>Work that a progress bar can show, in milliseconds.</summary>
public interface TimeProgressProvider
{
    long getPassedTime();

    long getTotalTime();
}
