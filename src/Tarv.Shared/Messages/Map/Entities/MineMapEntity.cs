namespace Tarv.Shared.Messages.Map.Entities;

/// <summary>A mine on the map. What a player has mined there is in <see cref="MineMapEntityUserData"/>.</summary>
[GameSerializable]
public sealed partial class MineMapEntity : ExpirableMapEntity
{
    public override MineMapEntitySharedConfig? getConfig() => (MineMapEntitySharedConfig?)base.getConfig();

    public MineMapEntityLevelConfig? getLevelConfig(int level) =>
        getConfig() is { } config && config.levels.TryGetValue(level, out var levelConfig) ? levelConfig : null;

    public override bool isSignificant() => true;
}
