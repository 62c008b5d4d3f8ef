/*
 * Shows one hero with either a level badge or a healing bar and button, depending on whether its
 * hit points are full. Init supplies the controller that the heal button needs, and UpdateState
 * binds a hero. OnUpdate then compares the hero's health with the state on show, so that the row
 * switches by itself when healing ends.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army.Managing;

/// <summary>A hero of the army: with a level when fit, and with an offer to heal when not.</summary>
public sealed class HeroArmyItemRenderer : Component
{
    private readonly HeroHealProgressProvider timeProgressProvider = new();
    private SceneObject background;
    private Image image;
    private Label nameLabel;
    private LevelBadge levelPanel;
    private SceneObject healPanel;
    private TimeProvidedProgressBar timeProvided;
    private CityController cityController;
    /// <summary>
    /// Null until the first UpdateState, and until then OnUpdate leaves the row alone.
    /// </summary>
    private CityHero? cityHero;
    /// <summary>
    /// The state now on show, which may lag behind the hero's health; OnUpdate redraws when the two
    /// differ.
    /// </summary>
    private bool isFullHp;

    public HeroArmyItemRenderer Init(CityController cityController)
    {
        this.cityController = cityController;
        return this;
    }

    public void UpdateState(CityHero cityHero)
    {
        // The row and the provider must follow the same hero, or the bar would show another one's
        // time.
        this.cityHero = timeProgressProvider.cityHero = cityHero;
        timeProvided.UpdateState(timeProgressProvider);
        image.Sprite = UIAssets.heroIcons[cityHero.getType()].Sprite();
        nameLabel.Text = I18.Get($"HeroType.{cityHero.getType()}.name");
        levelPanel.UpdateLevel(cityHero.getType(), cityHero.getLevel());
        UpdateState(IsFit(cityHero));
    }

    protected override void OnUpdate()
    {
        // The two states were just found to differ, so the negated old one is the new one.
        if (cityHero is not null && IsFit(cityHero) != isFullHp)
            UpdateState(!isFullHp);
    }

    private static bool IsFit(CityHero hero) => hero.getHp() == hero.getMaxHp();

    private void UpdateState(bool isFullHp)
    {
        this.isFullHp = isFullHp;
        levelPanel.SceneObject.SetActive(isFullHp);
        healPanel.SetActive(!isFullHp);
        UIEffects.SetMaterial(background, isFullHp ? null : UIEffects.grayscaleMaterial);
    }

    private void OnHealClick()
    {
        // Read before the question, so that a confirmation heals the hero that was clicked even if
        // the row shows another by then.
        HeroType type = cityHero!.getType();
        // The time left becomes an end time on the city's clock. With 0 left that equals now, and
        // the command goes out without a dialog.
        SpendAntimatterWindow.ConfirmBuyTime(
            cityController,
            cityController.city.now() + cityHero.getLeftRegenerationTime(),
            I18.Get("ArmyWindow.hero.healTitle"),
            I18.Get("ArmyWindow.hero.healLabel", nameLabel.Text),
            () => cityController.cityService.healHero(type)
        );
    }

    [Asset("UI/City/Army/HeroArmyItemRenderer")]
    private Widget Layout() =>
        Row(
                Tile(Tone.Gold, Picture(out image), LevelBadge.Layout(out levelPanel).At(Anchor.BottomLeft))
                    .Out(out background),
                Column(
                        Heading(out nameLabel).OneLine(),
                        Column(
                                out healPanel,
                                TimeBar(out _).With(out timeProvided),
                                TextButton(Icon.Heal, "ArmyWindow.hero.heal", OnHealClick, Tone.Green)
                            )
                            .Spaced(Gap.Small)
                    )
                    .Spaced(Gap.Small)
                    .Grow()
            )
            .Grow();

    private sealed class HeroHealProgressProvider : TimeProgressProvider
    {
        public CityHero? cityHero;

        public long getTotalTime() => getFullTime();

        /// <summary>
        /// Counts back from the full time: 500 in full with 150 left gives 350 passed. Without a
        /// hero it is 0.
        /// </summary>
        public long getPassedTime() => getFullTime() - (cityHero?.getLeftRegenerationTime() ?? 0);

        /// <summary>
        /// The time to heal from nothing to the maximum: 1000 hit points at a speed of 2 take 500.
        /// The cast drops any fraction.
        /// </summary>
        private long getFullTime() =>
            cityHero is null ? 0 : (long)(cityHero.getMaxHp() / cityHero.getRegenerationSpeed());
    }
}
