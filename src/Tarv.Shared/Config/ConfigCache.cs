namespace Tarv.Shared.Config;

/// <summary>Where a client keeps the configuration's bytes between runs. The rules touch no file and no log.</summary>
public interface ConfigCache
{
    /// <summary>The bytes last saved, or null when there are none.</summary>
    byte[]? ReadConfig();

    void SaveConfig(byte[] configBytes);

    void LogWarning(string message);
}
