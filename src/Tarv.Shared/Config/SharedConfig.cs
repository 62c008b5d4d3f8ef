namespace Tarv.Shared.Config;

/// <summary>Holds the one configuration that this process plays by.</summary>
public static class SharedConfig
{
    public static SharedConfigDecl? INSTANCE { get; private set; }

    /// <summary>Whether the server that sent the configuration runs in developer mode.</summary>
    public static bool devMode { get; set; }

    /// <summary>Set by the client at its start. The server builds its configuration afresh and has no cache.</summary>
    public static ConfigCache? Cache { get; set; }

    public static string? currentSharedConfigId => INSTANCE?.getSharedConfigId();

    public static SharedConfigDecl i() =>
        INSTANCE ?? throw BadException.die("SharedConfigDecl is not assigned for " + Thread.CurrentThread.Name);

    public static void assign(SharedConfigDecl config) => INSTANCE = config;

    public static void Unload() => INSTANCE = null;

    /// <summary>Takes up the cached configuration. A bad cache only costs a download, so it stops nothing.</summary>
    public static void Load()
    {
        if (Cache?.ReadConfig() is not { } configBytes)
            return;

        try
        {
            INSTANCE = ConfigSerializer.fromBytes(configBytes);
        }
        catch (WrongProtocolVersionException)
        {
            // Another build wrote the cache, which is to be expected after an update.
        }
        catch (Exception failure)
        {
            Cache.LogWarning("failed to deserialize config: " + failure);
        }
    }

    /// <summary>Installs and caches bytes from the server, which sends none when ours are up to date.</summary>
    public static void UpdateConfigBytes(byte[]? configBytes)
    {
        if (configBytes == null)
            return;

        INSTANCE = ConfigSerializer.fromBytes(configBytes);
        Cache?.SaveConfig(configBytes);
    }
}
