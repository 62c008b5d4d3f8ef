/*
 * Builds the widget tree of the city HUD and binds its parts to the fields that the rest of
 * CityHudController updates. Two layers are stacked, one for the player's own city and one for a
 * visited city, and StartCity later activates the one that fits; chat, achievements and debug
 * figures lie in a third layer shared by both. The small builders at the end make the gauges,
 * banks, button clusters and bubble anchors that the larger ones are put together from.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Hud;

public sealed partial class CityHudController
{
    private const float GaugeHeight = 56;
    /// <summary>
    /// Also sets the overlap in Gauge: the glass is inset by half of this, 88 / 2 = 44.
    /// </summary>
    private const float GaugeIconSize = 88;
    private const float BankWidth = 400;
    /// <summary>
    /// Both hanging columns are placed from this one offset, the achievements a Gap.Large below it
    /// and the debug column a Gap.Large above it.
    /// </summary>
    private const float BelowTopRow = 240;

    /// <summary>
    /// Needs cityController to be set already, because the debug panel is handed it here. The whole
    /// tree is returned hidden, so no figure is seen before StartCity has filled it.
    /// </summary>
    public Widget Layout() =>
        Stack(
                OwnCity().Out(out myCityOnly).With(Lessons.Welcome()).With(Lessons.Farewell()),
                VisitedCity().Out(out observeOtherCity),
                Vocabulary.Hud(
                    new OpenChatButton().Layout(),
                    Column(out achievementAnnouncerContainer)
                        .Aligned(Anchor.TopRight)
                        .At(Anchor.TopRight, 0, BelowTopRow + Gap.Large),
                    Column(
                            (debugPanel = new DebugPanel { cityController = cityController }).Layout(),
                            Caption(out _).With(new FPSLabel()).Outlined().Out(out fpsPanel)
                        )
                        .Spaced(4)
                        .At(Anchor.TopLeft, 0, BelowTopRow - Gap.Large)
                )
            )
            .Named("CityHud")
            .With(this)
            .With(out ExitAppController exit)
            .With(out BackButtonHandler back)
            .Set(_ => back.onBack += () => OnBack(exit))
            .Hidden();

    /// <summary>
    /// Every widget here hangs under myCityOnly, so a single SetActive in StartCity removes all the
    /// actions on the player's own city during a visit. The tutorial lessons are attached to the
    /// buttons they teach, two of them with a click handler of their own.
    /// </summary>
    private Widget OwnCity() =>
        Vocabulary.Hud(
            Standing().At(Anchor.TopLeft),
            Row(Builders(), Shield()).Spaced(Gap.Wide + Gap.Normal).At(Anchor.Top),
            Banks().At(Anchor.TopRight),
            Cluster(
                Anchor.BottomLeft,
                HudButton(Icon.Army, "city.army", OnArmyClick).Teaching(Lessons.OpenArmy(OnTutorialArmyClick)),
                HudButton(Icon.Attack, "city.attack", OnCombatClick, Tone.Orange, ButtonSize.Huge)
                    .Teaching(Lessons.OpenAttack()),
                HudButton(Icon.Map, "city.map", OnGeomapClick).Teaching(Lessons.OpenMap())
            ),
            Cluster(
                Anchor.BottomRight,
                Row(
                    IconButton(Icon.Inventory, OnInventoryClick, Tone.Slate, ButtonSize.Normal),
                    IconButton(Icon.Settings, OnSettingsClick, Tone.Slate, ButtonSize.Normal)
                ),
                HudButton(Icon.Artifact, "city.artifacts", OnArtifactClick),
                HudButton(Icon.Shop, "city.shop", OnShopClick, Tone.Green, ButtonSize.Huge)
                    .Badged(out shopCounter)
                    .Teaching(Lessons.OpenShop(OnTutorialShopClick))
            )
        );

    /// <summary>
    /// The order of the arguments matters: C# evaluates them from left to right, and the two
    /// buttons read observePanel, which the first argument assigns. Both buttons share one corner
    /// and one handler, and are handed to the panel through its homeButton and mapButton fields.
    /// </summary>
    private Widget VisitedCity() =>
        Vocabulary.Hud(
            (observePanel = new ObservePanel()).Layout().At(Anchor.TopLeft),
            // The way back names where it leads: a base that guards a place on the map was reached from the map.
            HudButton(Icon.Home, "city.home", observePanel.OnHomeClick, Tone.Green, ButtonSize.Huge)
                .Out(out observePanel.homeButton)
                .At(Anchor.BottomLeft),
            HudButton(Icon.Map, "city.map", observePanel.OnHomeClick, Tone.Green, ButtonSize.Huge)
                .Out(out observePanel.mapButton)
                .At(Anchor.BottomLeft)
        );

    private Widget Standing()
    {
        // The experience bar is made inside the profile panel, so it is fetched back out of the
        // finished widget to receive its click handler and the anchor that OnEconomyExpClick
        // points its bubble at.
        Widget profile = (userInfoPanel = new UserInfoPanel()).Layout();
        profile.Out(out ProgressBar experience);
        experience
            .Widget.Named("Experience")
            .Clickable(OnEconomyExpClick)
            .Under(Pin(out economyExpBubbleAnchor, Anchor.Right));
        return Column(
            profile,
            Row(
                Gauge(Picture(out leagueIcon), Amount(out combatRatingLabel, Icon.Trophy), OnLeagueClick)
                    .Named("League")
                    .Grow(),
                IconButton(Icon.Mail, OnMailboxClick, Tone.Slate, ButtonSize.Normal).Badged(out unseenDefencedCounter)
            )
        );
    }

    /// <summary>
    /// The plus button is kept in a field because UpdateCity hides it once the hall's limit of
    /// builder houses is reached.
    /// </summary>
    private Widget Builders() =>
        Gauge(Picture(Icon.Builder), Body(out buildersLabel), OnBuilderInfoClick)
            .Named("Builders")
            .Wide(280)
            .Holding(More(OnBuilderShopClick).Named("MoreBuilders").Out(out builderPanelShopButton).At(Anchor.Right))
            .With(new GivesWayToDrawer());

    /// <summary>
    /// The countdown gets its clock and end time in UpdateCity, not here.
    /// </summary>
    private Widget Shield() =>
        Gauge(Picture(Icon.Shield), Countdown(out shieldLabel, TimeLabel.FormatType.RoughNone), OnShieldInfoClick)
            .Named("Shield")
            .Wide(344)
            .Holding(More(OnShieldShopClick).Named("MoreShield").At(Anchor.Right))
            .With(new GivesWayToDrawer());

    private Widget Banks() =>
        Column(
                Bank(out titanBank, Resource.TITAN, OnTitanClick, out titaniumBubbleAnchor),
                Bank(out heliumBank, Resource.HELIUM, OnHeliumClick, out heliumBubbleAnchor),
                Antimatter()
            )
            .Spaced(Gap.Small)
            .Aligned(Anchor.TopRight);

    /// <summary>
    /// Starts from the same bar as the other banks and strips the progress part, since UpdateCity
    /// gives antimatter a value but no maximum.
    /// </summary>
    private Widget Antimatter()
    {
        Widget bar = BankBar(out antimatterBank, Resource.ANTIMATTER)
            .Named("Antimatter")
            .Wide(304)
            .Clickable(OnAntimatterClick);

        // There is no limit to fill.
        antimatterBank.progress!.Fill!.Hidden();
        // The fill is reached through progress, so it has to be hidden before the component is
        // destroyed. Clearing the field afterwards leaves the bank label without a reference to a
        // destroyed component.
        antimatterBank.progress.DestroyComponentNow();
        antimatterBank.progress = null;
        return bar.Holding(More(OnAntimatterClick).Named("MoreAntimatter").At(Anchor.Left));
    }

    /// <summary>
    /// The anchor sits on the bar's left edge and goes back to the caller, so that ShowBankBubble
    /// can open the bubble beside the bank that was clicked.
    /// </summary>
    private static Widget Bank(out ResourceBankLabel bank, Resource resource, Action onClick, out SceneObject anchor) =>
        BankBar(out bank, resource)
            .Named(resource.name())
            .Wide(BankWidth)
            .Clickable(onClick)
            .Under(Pin(out anchor, Anchor.Left));

    /// <summary>A figure on dark glass, with an emblem that stands proud of its left end.</summary>
    private static Widget Gauge(Widget emblem, Widget figure, Action? onClick)
    {
        // The glass is 56 tall inside a stack of 88, which leaves 32 of height for the emblem to
        // stand out by. The margin set next keeps 44 free, so half of the emblem's width lies
        // outside the glass and half on top of it.
        Widget glass = Plate(figure.OneLine().Outlined()).Centered().Padded(Gap.Wide, 0).Tall(GaugeHeight);
        glass.Margin = new Insets(GaugeIconSize / 2, 0, Gap.Small, 0);
        return Stack(glass, emblem.Square(GaugeIconSize).At(Anchor.Left)).Tall(GaugeIconSize).Clickable(onClick);
    }

    private static Widget More(Action? onClick) => IconButton(Icon.Plus, onClick, Tone.Green);

    /// <summary>Two buttons side by side in a corner of the screen, and a piece above the outer one.</summary>
    private static Widget Cluster(Vector2 corner, Widget above, Widget left, Widget right) =>
        Column(above, Row(left, right).Aligned(corner)).Aligned(corner).At(corner);

    /// <summary>A point on an edge, for a bubble to point at.</summary>
    private static Widget Pin(out SceneObject pin, Vector2 edge) => Stack(out pin).Square(0).At(edge);
}
