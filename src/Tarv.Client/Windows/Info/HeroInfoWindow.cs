/*
 * Shows one hero and lets the player change its artifacts and read about its skills. Show spawns
 * the window and Init stores which hero it is about; UpdateState then redraws preview, experience,
 * attribute rows, artifact slots and skill buttons from the city. The hero itself is not kept: it
 * is looked up by type on each use, so clicks work on its present state. Hit points and damage are
 * held in hundredths and reduced for display.
 */
namespace Tarv.Client.Windows.Info;

/// <summary>A hero's experience, numbers, artifacts and skills.</summary>
public sealed partial class HeroInfoWindow : InfoWindow
{
    /// <summary>
    /// Levels are counted from 1, so this cannot be mistaken for one.
    /// </summary>
    private const int NoLevel = -1;

    private SceneObject skillsBox;
    private ProgressBar levelProgress;
    private Label exp;
    private DescriptionBubble skillDescriptionBubble;
    private HeroType heroType;

    private CityHero Hero => city.getHero(heroType)!;

    private protected override ArtifactsHolder Holder => Hero.getArtifactHolder();

    public static void Show(CityController cityController, HeroType heroType) =>
        WindowLayer.Show(UIAssets.heroInfoWindow.Spawn<HeroInfoWindow>()).Init(cityController, heroType);

    /// <summary>The first level of the hero that has a skill, or -1.</summary>
    public static int FindAvailableLevel(HeroSkillType skillType, HeroConfig heroConfig) =>
        Enumerable
            .Range(1, heroConfig.levels.Count)
            .FirstOrDefault(
                level => heroConfig.getLevel(level)?.availableSkills.ContainsKey(skillType) == true,
                NoLevel
            );

    public void Init(CityController cityController, HeroType heroType) =>
        (this.cityController, this.heroType) = (cityController, heroType);

    public override void UpdateState()
    {
        CityHero hero = Hero;
        HeroConfig config = hero.getHeroConfig();
        ByLevel<HeroLevelConfig> levels = ByLevel.Of(config.levels, hero.getLevel());
        bool isMaxLevel = hero.getLevel() >= config.levels.Count;
        previewPanel.UpdateState(isMaxLevel, hero.getLevel(), SceneAssets.GetUnit(heroType, hero.getLevel()));
        // At the last level there is no next one to gather experience for, so the bar is hidden
        // and nextLevelExp is not used.
        if (levelProgress.SceneObject.UpdateActive(!isMaxLevel))
            UpdateExp(hero.getExp(), levels.Current.nextLevelExp);
        UpdateRows(hero, config, levels);
        UpdateArtifacts(ArtifactSlotType.HERO.slots);
        UpdateSkills(hero);
    }

    private protected override void InjectArtifact(ArtifactSlot slot, Artifact? artifact) =>
        cityController.cityService.injectArtifactIntoHero(heroType, slot, artifact);

    private static string DescribeSkill(HeroSkillType skill, int level)
    {
        HeroSkillDecl decl = SharedConfig.i().getHeroSkill(skill, level);
        // The order matters to the skill's text: passive bonuses come first, then the arguments of
        // the active effect. A skill without an active effect adds none.
        object[] args = [.. decl.passiveBonuses.Values, .. decl.activeEffect?.getDescriptionArgs() ?? []];
        return $"<b>{I18.HeroSkillName(skill, level)}</b>\n{I18.HeroSkillDesc(skill, args)}";
    }

    private void UpdateExp(int value, int total)
    {
        (levelProgress.MaxValue, levelProgress.Value) = (total, value);
        exp.Text = I18.FormatOf(value, total);
    }

    /// <summary>
    /// Each helper returns the next free row index, so the order of the calls is the order of the
    /// rows, and a row added in the middle moves the later ones down.
    /// </summary>
    private void UpdateRows(CityHero hero, HeroConfig config, ByLevel<HeroLevelConfig> levels)
    {
        int dps = levels.Current.attack.getDps();
        int row = UpdateHealthRow(0, hero, levels);
        row = UpdateValueRow(
            row,
            UIAssets.attributeIconDps,
            "attribute.dps",
            UI.ReduceBy100(dps),
            DpsBonus(BonusType.DAMAGE_ALL)
        );
        row = UpdateBonusRow(
            row,
            UIAssets.attributeIconDpsBuilding,
            "attribute.bonusdpsbuilding",
            DpsBonus(BonusType.DAMAGE_BUILDING)
        );
        row = UpdateBonusRow(
            row,
            UIAssets.attributeIconDpsUnit,
            "attribute.bonusdpsunit",
            DpsBonus(BonusType.DAMAGE_UNIT)
        );
        UpdateValueRow(row, UIAssets.attributeIconSpeed, "attribute.speed", config.moveSpeed / 10, bonus: 0);

        // The bonus value is a share, and the division by 100 turns hundredths into shown units: a
        // dps of 5000 with a bonus of 0.2 gives 10, beside a shown dps of 50.
        double DpsBonus(BonusType kind) => dps * hero.getArtifactHolder().getBonusValue(kind) / 100;
    }

    /// <summary>
    /// The bar measures current hit points against getMaxHp, while the text gives the level's own
    /// maximum and the artifact bonus apart. For a level hp of 120000 raised to 132000, maxConfig
    /// is 1200 and bonus is 120.
    /// </summary>
    private int UpdateHealthRow(int rowIndex, CityHero hero, ByLevel<HeroLevelConfig> levels)
    {
        HeroLevelConfig level = levels.Current;
        int current = UI.ReduceBy100(hero.getHp());
        int max = UI.ReduceBy100(hero.getMaxHp());
        int maxConfig = UI.ReduceBy100(level.hp);
        double bonus = (level.calcActualHp(hero.getArtifactHolder().getBonusValue(BonusType.HP)) - level.hp) / 100.0;
        bool isReached = hero.getMaxHp() >= levels.Max.hp;

        AttributRowProgress row = NamedRow(rowIndex, UIAssets.attributeIconHealth, "attribute.health");
        // Later updates find the component that the first one created and prepare it again, with
        // the same limits that the row is drawn with here.
        row.SceneObject.GetOrCreateComponent<HeroHpAttributeRowUpdater>()
            .Prepare(hero, max, maxConfig, isReached, bonus);
        row.UpdateProgressbar(current, current, max, isReached);
        row.UpdateValuesOfTotal(current, maxConfig, bonus);
        return rowIndex + 1;
    }

    private int UpdateValueRow(int rowIndex, AssetTemplate icon, string nameKey, int? value, double bonus)
    {
        attributeBox
            .GetAttributeRowText(rowIndex)
            .UpdateRow(
                icon.Sprite(),
                I18.Get(nameKey),
                value is { } shown ? I18.NumberSmall(shown) : null,
                showSeparator: false,
                bonus > 0 ? I18.Get("attribute.value.bonus", bonus) : null,
                // A bonus row has no value of its own: without artifacts that give the bonus, it says that there is none.
                I18.Get("attribute.value.noBonus")
            );
        return rowIndex + 1;
    }

    private int UpdateBonusRow(int rowIndex, AssetTemplate icon, string nameKey, double bonus) =>
        UpdateValueRow(rowIndex, icon, nameKey, value: null, bonus);

    /// <summary>
    /// Lists every skill of the shared configuration, learnt or not; UpdateSkill greys those that
    /// the hero lacks.
    /// </summary>
    private void UpdateSkills(CityHero hero) =>
        skillsBox.MakeChilds(
            UIAssets.heroInfoSkillButton,
            [.. SharedConfig.i().heroSkills.Keys],
            (HeroInfoSkillButton button, HeroSkillType skill) => button.UpdateSkill(skill, hero, OnSkillClick)
        );

    /// <summary>
    /// A learnt skill is described at the level that the hero has it. Otherwise the announcer names
    /// the first hero level that offers it: a skill absent from levels 1 and 2 but present in 3
    /// gives 3.
    /// </summary>
    private void OnSkillClick(HeroInfoSkillButton button)
    {
        if (Hero.getLevelConfig()!.availableSkills.TryGetValue(button.skill, out int skillLevel))
        {
            skillDescriptionBubble.Show(button.SceneObject, DescribeSkill(button.skill, skillLevel));
            return;
        }

        int level = FindAvailableLevel(button.skill, Hero.getHeroConfig());
        AnnouncerPanel.Show(
            level == NoLevel ? I18.Get("heroinfo.skill.unavailable") : I18.Get("heroinfo.skill.available.level", level)
        );
    }
}
