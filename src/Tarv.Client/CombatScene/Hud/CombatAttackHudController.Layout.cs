/*
 * Builds the widget tree of the attack HUD and, through out arguments, fills the widget fields
 * that the rest of the class works with. Layout composes the whole screen and calls Opponent and
 * Preparation for two of its blocks. No combat data is read here: OnStart and OnCombatChanged
 * write the values later and switch panels on or off, so the tree has to be built before either
 * runs.
 */
using static Tarv.Client.CombatScene.Hud.CombatPieces;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

public sealed partial class CombatAttackHudController
{
    /// <summary>
    /// The last Out reaches into stars, so it has to stay outside the Hud call, whose arguments are
    /// evaluated first and set stars. OnLeaveClick is given both to the button and to Leaving, and
    /// its own check of Interactable covers both ways in. The heroes row and the unit slots start
    /// empty until ShowArmy fills them.
    /// </summary>
    [Asset("UI/Combat/CombatAttackHud")]
    private Widget Layout() =>
        Vocabulary
            .Hud(
                Column(Opponent().Across(0).With(new HidesGround()), Column(out achievementAnnouncerContainer))
                    .At(Anchor.TopLeft),
                Glass(Caption(out timerText).Centered(), Countdown(out timerLabel).AsTitle().Centered())
                    .Spaced(Gap.None)
                    .OneLine()
                    .Wide(288)
                    .Out(out timerPanel)
                    .With(new HidesGround())
                    .At(Anchor.Top),
                Column(
                        Glass(Heading(out attackerUserName).OneLine(), Clan(out attackerClan)).Out(out attackerPanel),
                        Column(
                            out resourcesPanel,
                            BankBar(out storeTitan, Resource.TITAN),
                            BankBar(out storeHelium, Resource.HELIUM)
                        )
                    )
                    .With(new HidesGround())
                    .At(Anchor.TopRight),
                Foot(
                    TextButton(Icon.Flag, "combatAttack.leave", OnLeaveClick, Tone.Red)
                        .Out(out leaveButton)
                        .Leaving(OnLeaveClick),
                    Column(Preparation(), Score(Stars(out stars, 72), out destroyedFraction).Out(out starsPanel)),
                    Row(out heroes).Across(1),
                    Slots(out unitSpawnPanel)
                )
            )
            .Out(out stars.starSpawnPosition)
            .Named("CombatAttackHud");

    /// <summary>
    /// The goal, the loot and the rating each sit in a column of their own, so that ShowStakes can
    /// hide a caption together with its figures by one SetActive. An arena, for example, shows the
    /// goal but no loot.
    /// </summary>
    private Widget Opponent() =>
        Glass(
                Heading(out defenderUserName).Bold().OneLine(),
                Clan(out defenderClan),
                Column(out arenaGoal, Body("combatAttack.arenaGoal")),
                Column(
                        out lootPanel,
                        Caption("combat.availableLoot"),
                        Figure(out lootTitan, Icon.Titan),
                        Figure(out lootHelium, Icon.Helium)
                    )
                    .Spaced(4),
                Column(
                        out combatRatingPanel,
                        // A win earns a third of these trophies for each star, so the figure is a ceiling.
                        Row(
                            Figure(out lootCombatRating, Icon.Trophy, "combat.signed").Inked(Ink.Good),
                            Caption("combatAttack.ratingForWin").OneLine()
                        ),
                        Row(
                            Caption("MailWindow.defeat").OneLine(),
                            Number(out defeatCombatRating, "combat.signed").Bold().Inked(Ink.Bad).OneLine()
                        )
                    )
                    .Spaced(4)
            )
            .Wide(SidePanelWidth);

    /// <summary>
    /// Two switches decide whether the button is seen: preparationPanel goes once the combat
    /// starts, while nextPanel is shown only against a PvP defender and not for a revenge.
    /// OnMatchNextClick does not ask about either, so the hiding is what withdraws the offer.
    /// </summary>
    private Widget Preparation() =>
        Column(
            out preparationPanel,
            ButtonOf(
                    OnMatchNextClick,
                    Tone.Orange,
                    Column(Heading("combatAttack.next").Centered(), Amount(out nextPriceLabel).Bold().Centered())
                        .Spaced(Gap.None)
                )
                .Named("combatAttack.next")
                .Tall(ButtonSize.Large)
                .Out(out nextPanel)
        );
}
