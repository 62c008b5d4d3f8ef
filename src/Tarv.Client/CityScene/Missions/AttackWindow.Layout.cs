/*
 * Builds the attack window as two cards side by side, the raid and the campaign. While building,
 * it fills the fields through which UpdateState, OnMissions and UpdateMissions later change what
 * is shown, so the layout has to exist before any of them runs. Nothing is rebuilt afterwards:
 * parts are switched on or off, and the three mission slots are pointed at other missions.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Missions;

public sealed partial class AttackWindow
{
    private const float NeighbourWidth = 240;

    [Asset("UI/City/AttackWindow")]
    private Widget Layout() =>
        Dialog(out _, "AttackWindow.title", DialogSize.Large, Split(Raid().Wide(544), Campaign()));

    /// <summary>
    /// Lays out both the raid text and the warning about a missing army, of which UpdateState shows
    /// exactly one. The shield panel is likewise always built, and is shown only while a shield
    /// lasts.
    /// </summary>
    private Widget Raid() =>
        Card(
            Row(Heading("AttackWindow.raid").Grow(), Heading(out ratingLabel).Bold(), Picture(Icon.Trophy)),
            Stack(Picture(Skin.Spotlight, 360).At(Anchor.Center), Picture(Icon.Attack, 240).At(Anchor.Center)).Grow(),
            Body("AttackWindow.raidText").Inked(Ink.Muted).Centered().Out(out raidText),
            // In the text's place, so that the card keeps its height and the button its place.
            Body("AttackWindow.noArmy").Inked(Ink.Bad).Centered().Out(out noArmyText),
            Well(
                    Row(
                        Picture(Icon.Shield),
                        Duration(out shieldPriceLabel, TimeLabel.FormatType.NotZero, "AttackWindow.shieldPrice").Grow(),
                        IconButton(Icon.Question, OnShieldInfoClick, Tone.Slate).Out(out shieldInfoAnchor)
                    )
                )
                .Out(out shieldPanel),
            PriceButton(out matchPriceLabel, "AttackWindow.match", OnMatchClick, Tone.Orange)
        );

    /// <summary>
    /// Creates three mission slots that stay for the life of the window. The middle one uses the
    /// layout with a lock label and can say what opens its mission. The outer two use the layout
    /// with an arrow and have no such label, so for them MissionController.UpdateState stops after
    /// the stars.
    /// </summary>
    private Widget Campaign()
    {
        Widget area = Loading(
            out loader,
            Row(Heading("AttackWindow.missions").Grow(), Heading(out starsLabel).Bold(), Picture(Icon.Star)),
            Row(
                    Neighbour(out prevMissionController, Icon.ArrowLeft, onPrevClick),
                    (currMissionController = new MissionController()).Layout().Grow(),
                    Neighbour(out nextMissionController, Icon.ArrowRight, onNextClick)
                )
                .Grow(),
            Row(
                Well(
                        Row(
                            Body("AttackWindow.loot").Inked(Ink.Muted).Grow(),
                            Amount(out storageTitanLabel),
                            Amount(out storageHeliumLabel)
                        )
                    )
                    .Padded(Gap.Large, 20)
                    .Grow(),
                TextButton(out startMissionButton, "AttackWindow.start", onStartMissionClick, Tone.Orange)
                    .With(out startMissionReason)
                    .Wide(320)
                    .Teaching(Lessons.StartMission())
            )
        );
        // Can be read only now, since the Loading call above is what assigns the loader. OnStart
        // hides this content first of all, so without any configured missions the rows stay out of
        // sight.
        missionsContent = loader.content;
        return Card(area);
    }

    /// <summary>Keeps its room while the slot is hidden, so that the current mission stays in the middle.</summary>
    private static Widget Neighbour(out MissionController slot, Icon arrow, Action onClick) =>
        Stack((slot = new MissionController()).Layout(arrow, onClick)).Wide(NeighbourWidth);
}
