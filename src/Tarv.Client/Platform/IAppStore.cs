namespace Tarv.Client.Platform;

/// <summary>Where a newer version of the game is to be had.</summary>
public interface IAppStore
{
    void OpenAppPage();
}
