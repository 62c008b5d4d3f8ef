/*
 * Turns a SharedConfigDecl into bytes and back through one shared Serializer. Both directions pass
 * the same options, so what toBytes writes is what fromBytes expects. Writer and reader must also
 * agree on the protocol version and on the order of the type list. That holds for bytes from a
 * client's cache too, which may have been written by an earlier run.
 */
namespace Tarv.Shared.Config;

/// <summary>
/// The dialect of the object stream in which the configuration travels. A class's place in the list is its id on the
/// wire, so any change to the list needs a new protocol version.
/// </summary>
public static class ConfigSerializer
{
    /// <summary>
    /// Nothing here derives this value from the type list, so it does not change by itself when the
    /// list does. It has to be replaced by hand together with any addition, removal or reordering
    /// below.
    /// </summary>
    private const long ProtocolVersion = 0x41360B7786BA1DB6;

    /// <summary>
    /// The order is not alphabetical throughout and must not be tidied. Putting a type between
    /// AntimatterProductLotDecl and BClass, for example, would shift the id of BClass and of all
    /// that follow, and bytes written before would then name the wrong classes. Subclasses have
    /// entries of their own beside their base, as HallLevelConfig has beside BuildingLevelConfig.
    /// The generic types at the end are listed open, without type arguments, so one entry names the
    /// definition and not one particular combination.
    /// </summary>
    public static readonly Serializer INSTANCE = new(
        ProtocolVersion,
        [
            typeof(AntimatterProductLotDecl),
            typeof(BClass),
            typeof(BLimits),
            typeof(BType),
            typeof(BonusType),
            typeof(BuildingConfig),
            typeof(ClanConfig),
            typeof(ConfigTextFile),
            typeof(HeroConfig),
            typeof(HeroExpConfig),
            typeof(HeroLevelConfig),
            typeof(HeroSkillDecl),
            typeof(HeroSkillType),
            typeof(HeroType),
            typeof(InventoryItemType),
            typeof(LeagueConfig),
            typeof(MapEntityRotationConfig),
            typeof(MapEntityType),
            typeof(ProductLotDecl),
            typeof(ProductionConfig),
            typeof(ResearchConfig),
            typeof(Resource),
            typeof(ResourceAmount),
            typeof(ScrollConfig),
            typeof(ScrollLevelConfig),
            typeof(ScrollType),
            typeof(SharedConfigDecl),
            typeof(ShieldProductLot),
            typeof(TrooperConfig),
            typeof(TrooperLevelConfig),
            typeof(TrooperType),
            typeof(UnitConfig),
            typeof(UnitLevelConfig),
            typeof(ArtifactSlot),
            typeof(ArmyCampLevelConfig),
            typeof(BoostConfig),
            typeof(BuildingLevelConfig),
            typeof(ClanCitadelLevelConfig),
            typeof(DefenceBuildingLevelConfig),
            typeof(HallLevelConfig),
            typeof(MineLevelConfig),
            typeof(ScrollFactoryLevelConfig),
            typeof(ShieldGeneratorLevelConfig),
            typeof(StorageLevelConfig),
            typeof(TrapLevelConfig),
            typeof(AttackDecl),
            typeof(CombatEventType),
            typeof(CombatRatingWinLose),
            typeof(ProjectileType),
            typeof(CombatAuraType),
            typeof(CombatBuffDecl),
            typeof(CombatBuffType),
            typeof(IncomingDamageBonusBuffDecl),
            typeof(PeriodicalEffectBuffDecl),
            typeof(AddBuffEffectDecl),
            typeof(AnnihilationEffectDecl),
            typeof(AoeEffectBaseDecl),
            typeof(AoeEffectDecl),
            typeof(CombatEffectDecl),
            typeof(CreateAuraEffectDecl),
            typeof(DamageEffectDecl),
            typeof(FilterEffectDecl),
            typeof(HealEffectDecl),
            typeof(InvulnerabilityEffectDecl),
            typeof(MagnetStunAoeEffectDecl),
            typeof(MultiEffectDecl),
            typeof(PlasmaRectEffectDecl),
            typeof(PositionEventEffectDecl),
            typeof(ProjectileEffectDecl),
            typeof(PushAoeEffectDecl),
            typeof(SelfDestroyEffectDecl),
            typeof(StunEffectDecl),
            typeof(TargetEventEffectDecl),
            typeof(ConsumableType),
            typeof(MapRangeType),
            typeof(MineMapEntityLevelConfig),
            typeof(MineMapEntitySharedConfig),
            typeof(ResourceMapEntityConfig),
            typeof(ChangeEnterStatusTutorialStepConfig),
            typeof(ClientConfirmableTutorialStepCondig),
            typeof(ConstructBuildingTutorialStepConfig),
            typeof(HasBankTutorialStepConfig),
            typeof(HasTroopsTutorialStepConfig),
            typeof(MissionCompletedTutorialStepConfig),
            typeof(OrderedTroopsTutorialStepConfig),
            typeof(StartConstructBuildingTutorialStepConfig),
            typeof(TutorialStepConfig),
            typeof(EnterStatus),
            typeof(Interpolator<,>),
            typeof(InterpolatorEntry<,>),
            typeof(WeightMap<>),
        ]
    );

    /// <summary>The bytes that the server sends and the client caches.</summary>
    public static byte[] toBytes(SharedConfigDecl config) =>
        INSTANCE.toBytes(config, dynamic: false, withProtocolVersion: true);

    /// <summary>
    /// The two options must stay equal to those in toBytes; changing one side alone would make the
    /// reader expect another layout than the one written. Exceptions from the serializer pass
    /// through as they are and are not wrapped in a ConfigException here, so a caller that reads
    /// cached or received bytes has to deal with them itself.
    /// </summary>
    public static SharedConfigDecl fromBytes(byte[] configBytes) =>
        INSTANCE.deserialize<SharedConfigDecl>(configBytes, dynamic: false, withProtocolVersion: true);
}
