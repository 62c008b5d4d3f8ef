using System.Security.Cryptography;
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Content.Rules;

/// <summary>The checked configuration of the game, and the bytes in which clients get it.</summary>
public sealed class GameRules
{
    /// <summary>The rules can share a frame with a whole city, and the client's buffer holds 204,796 bytes.</summary>
    public const int MaxBytes = 128 * 1024;

    private const string HallLimitsKey = "hallLimits";
    private const int IdBytes = 8;

    private static readonly ContentBinder Binder = new()
    {
        Derived = ["SharedConfigDecl.sharedConfigId", "HallLevelConfig.limits", "HeroLevelConfig.availableSkills"],
        Optional =
        [
            "AoeEffectBaseDecl.ignoredUnitTypes",
            "AttackDecl.minRange",
            "Bank.antimatter",
            "Bank.fragment",
            "BuildingConfig.artifactSlots",
            "DamageEffectDecl.damage",
            "DamageEffectDecl.damageInterpolator",
            "DamageEffectDecl.damagePercent",
            "HealEffectDecl.absoluteHeal",
            "HealEffectDecl.percentMaxHpHeal",
            "HeroSkillDecl.passiveBonuses",
            "ProductLotDecl.cooldown",
            "ProjectileEffectDecl.height",
            "ProjectileEffectDecl.speed",
            "ProjectileEffectDecl.time",
            "PushAoeEffectDecl.pushEffectUnitTypes",
            "TrapLevelConfig.ignoredUnitTypes",
            // These have a place on the wire, but nothing reads them.
            "SharedConfigDecl.antimatterProductLots",
            "SharedConfigDecl.marketFees",
            "StartConstructBuildingTutorialStepConfig.posX",
            "StartConstructBuildingTutorialStepConfig.posY",
        ],
    };

    private GameRules(byte[] bytes)
    {
        Bytes = bytes;
        Config = ConfigSerializer.fromBytes(bytes);
    }

    /// <summary>Read back from <see cref="Bytes"/>, so that it is the very thing that a client holds.</summary>
    public SharedConfigDecl Config { get; }

    public byte[] Bytes { get; }

    /// <summary>Loads the rules that come with the game.</summary>
    /// <param name="adjust">Sets what only the running server knows, such as the address of its map tiles.</param>
    /// <exception cref="ConfigException">Names the file, the entry and the fault.</exception>
    public static GameRules Load(Action<SharedConfigDecl>? adjust = null) => Load(ContentFolder.Rules, adjust);

    public static GameRules Load(string folder, Action<SharedConfigDecl>? adjust = null)
    {
        var root = ContentReader.ReadFolder(folder);
        var limitsNode = root.Take(HallLimitsKey);
        var config = Binder.Bind<SharedConfigDecl>(root);
        config.init();

        BuildingChecks.Run(config, root);
        HallLimits.Apply(Binder.Bind<LinkedHashMap<BType, List<BLimits>>>(limitsNode), config, limitsNode);
        ArmyChecks.Run(config, root);
        EconomyChecks.Run(config, root);
        WorldChecks.Run(config, root);

        adjust?.Invoke(config);
        config.assignSharedConfigId(Fingerprint(config));
        var bytes = ConfigSerializer.toBytes(config);
        root.Require(bytes.Length <= MaxBytes, $"the rules take {bytes.Length} bytes, and only {MaxBytes} fit a frame");
        return new GameRules(bytes);
    }

    /// <summary>Follows the content, so that a client's cached copy goes stale exactly when a rule changes.</summary>
    private static string Fingerprint(SharedConfigDecl config) =>
        Convert.ToHexStringLower(SHA256.HashData(ConfigSerializer.toBytes(config)).AsSpan(0, IdBytes));
}
