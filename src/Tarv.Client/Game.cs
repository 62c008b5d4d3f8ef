namespace Tarv.Client;

/// <summary>Where the client begins. The program has started the engine, and registered the art and the plug-ins.</summary>
public static class Game
{
    public static void Start()
    {
        SharedConfig.Cache = new StoredConfig();
        Stage.Register(Launcher.SceneName, Launcher.BuildScene);
        Stage.Register(Scenes.CITY, CityController.BuildScene);
        Stage.Register(Scenes.COMBAT, CombatController.BuildScene);
        Stage.Register(Scenes.WUVO, MapController.BuildScene);
        Stage.Load(Launcher.SceneName);
    }

    private sealed class StoredConfig : ConfigCache
    {
        public byte[]? ReadConfig() => LocalStorage.ReadConfig();

        public void SaveConfig(byte[] configBytes) => LocalStorage.SaveConfig(configBytes);

        public void LogWarning(string message) => EngineLog.Warning(message);
    }
}
