/*
 * Lays out the treasure map window and defines the scan animation that plays over the map. The map
 * with its search column and the note for a player without fragments share one stack, and
 * UpdateState shows one or the other. The two countdowns below exclude each other in the same way,
 * by whether the treasure is found.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Treasure;

public sealed partial class TreasureMapWindow
{
    /// <summary>
    /// Ties the clip to the picture: Radar gives its image this name, and the clip turns the
    /// element so named.
    /// </summary>
    private const string Beam = "Beam";
    private const string RestState = "Rest";

    /// <summary>
    /// The machine rests until the trigger, plays the scan state once for 2.4 seconds with two
    /// turns of the beam, and goes back to rest. The zero blend time makes these changes abrupt.
    /// </summary>
    private static readonly StateMachine ScanStates = new StateMachine { BlendSeconds = 0 }
        .State(RestState)
        .OnTrigger(
            ScanTrigger,
            AnimationClip.Once(ScanState, 2.4f).Spin(Beam, Vector3.Forward, turns: -2),
            then: RestState
        );

    [Asset("UI/Wuvo/Treasure/TreasureMapWindow")]
    private Widget Layout() =>
        Dialog(
            out _,
            "TreasureWindow.title",
            DialogSize.Medium,
            Loading(
                    out loader,
                    Stack(
                            Row(out content, Stack(fragments.Layout(), Radar()), Search().Grow())
                                .Spaced(Gap.Large)
                                .Stretched(),
                            EmptyNote(out noFragmentsLabel, Icon.Map, "TreasureWindow.noFragments")
                        )
                        .Tall(TreasureMapSheet.Side),
                    Countdown(out hurryUpTimer, key: "TreasureWindow.hurryUp").Inked(Ink.Gold).Bold().Centered(),
                    Countdown(out nextTreasureTimer, key: "TreasureWindow.nextTreasure")
                        .Inked(Ink.Gold)
                        .Bold()
                        .Centered()
                )
                .Set(it => it.MinHeight = TreasureMapSheet.Side + IconSize.Normal)
        );

    /// <summary>
    /// Lies over the sheet at the same size and stays hidden until OnScanned shows it; ShowOutcome
    /// hides it again.
    /// </summary>
    private Widget Radar() =>
        Stack(Dimmer(), Picture(Skin.Radar, TreasureMapSheet.Side).Named(Beam))
            .Named("Radar")
            .With(scanImage = new Animator(ScanStates))
            .Hidden();

    /// <summary>
    /// UpdateState shows exactly one of the three texts. The count tag starts hidden, because the
    /// number of scanners is unknown until the inventory arrives.
    /// </summary>
    private Widget Search() =>
        Column(
            Card(
                    Picture(Icon.Treasure, IconSize.Huge).Across(),
                    Body("TreasureWindow.useScanner").Centered().Out(out useScannerLabel),
                    Body("TreasureWindow.scanned").Centered().Out(out scannedLabel),
                    Heading("TreasureWindow.found").Inked(Ink.Good).Centered().Out(out foundLabel)
                )
                .Spaced(Gap.Large)
                .Centered()
                .Grow(),
            ButtonOf(
                    OnScannerClick,
                    Tone.Green,
                    Picture(Icon.Scanner, IconSize.Large),
                    Heading("TreasureWindow.scan"),
                    Tag(Tone.Slate, Number(out scannerCountIntText, "format.xcount"))
                        .Out(out scannerCountLabel)
                        .Hidden()
                )
                .Named("Scanner")
                .Tall(ButtonSize.Large)
                .Out(out scanner)
        );
}
