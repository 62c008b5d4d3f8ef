using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Mail.FightPieces;

namespace Tarv.Client.Windows.Mail;

public sealed partial class MailItemRenderer
{
    public const float Height = 272;

    private const float OutcomeWidth = 320;
    private const float ButtonsWidth = 272;

    [Asset("UI/City/Mail/MailItemRenderer")]
    private Widget Layout() =>
        CardRow(
                Column(
                        Row(Opponent().Grow(), Loot()).Spaced(Gap.Large).Grow(),
                        Stack(HorizontalList(out army, UsedCombatItemRenderer.Width))
                            .Tall(UsedCombatItemRenderer.Height + Gap.Normal)
                    )
                    .Spaced(Gap.Small)
                    .Grow(),
                Outcome(),
                Actions()
            )
            .Spaced(Gap.Large)
            .Stretched();

    private Widget Opponent() =>
        Row(
                Picture(out clanImage, 72),
                Column(
                        Row(
                            Heading(out playerName).Inked(Ink.Gold),
                            Amount(out playerRating, Icon.Trophy),
                            Stack(out menuAnchor).Square(0)
                        ),
                        Row(
                            Caption(out clanName).Inked(Ink.Link),
                            Duration(out time, TimeLabel.FormatType.Short, "MailWindow.ago").AsSmall().Inked(Ink.Muted)
                        )
                    )
                    .Spaced(Gap.None)
                    .OneLine()
                    .Grow()
            )
            .Named("Opponent")
            .Clickable(OnClick);

    private Widget Loot() =>
        Row(Amount(out titanLoot, Resource.TITAN), Amount(out heliumLoot, Resource.HELIUM)).Spaced(Gap.Large);

    private Widget Outcome() =>
        Column(
                Row(
                    out victory,
                    Emblem(out victoryImage, DefenceHeld, AttackWon),
                    Heading("MailWindow.victory").Inked(Ink.Good)
                ),
                Row(
                    out defeat,
                    Emblem(out defeatImage, DefenceLost, AttackFailed),
                    Heading("MailWindow.defeat").Inked(Ink.Bad)
                ),
                Score(out stars, out percent),
                RatingChange(out ratingDelta)
            )
            .Centered()
            .Wide(OutcomeWidth)
            .Toned(Tone.Red)
            .With(rightFrame = new ImageSwitcher { sprites = [Skin.TonedCard(Tone.Red), Skin.TonedCard(Tone.Green)] });

    private Widget Actions() =>
        Column(
                ReplayButton(out replayButton, OnReplayClick),
                TextButton(Icon.Share, "MailWindow.share", OnShareClick).Tall(ButtonSize.Small).Out(out shareButton),
                TextButton(Icon.Attack, "MailWindow.revenge", OnRevengeClick, Tone.Orange)
                    .Tall(ButtonSize.Small)
                    .Out(out revengeButton)
            )
            .Spaced(Gap.Small)
            .Centered()
            .Stretched()
            .Wide(ButtonsWidth);
}
