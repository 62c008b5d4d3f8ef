/*
 * Lays out the obelisk window: the map sheet, the offer column beside it, and a large hidden
 * picture over both, which FragmentAppearing shows and flies to its place.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Treasure;

public sealed partial class ObeliskWindow
{
    [Asset("UI/Wuvo/Treasure/ObeliskWindow")]
    private Widget Layout() =>
        Frame(
                Loading(out loader, Row(fragments.Layout(), Offer().Grow()).Spaced(Gap.Large).Stretched())
                    .Set(it => it.MinHeight = TreasureMapSheet.Side)
            )
            .Holding(
                Picture(out fragmentSpawnImage, FRAGMENT_APPEARING_SIZE).Named("NewFragment").At(Anchor.Center).Hidden()
            );

    /// <summary>
    /// UpdateState shows at most one of the button, the received text and the collected text. The
    /// countdown hangs on the found treasure alone, so it can stand beside either of the first two.
    /// </summary>
    private Widget Offer() =>
        Column(
            Exhibit(out obeliskImage).Grow(),
            Body("MapEntityType.OBELISK.info").Inked(Ink.Muted).Centered(),
            CountBar(out fragmentCount, Tone.Gold),
            Body("ObeliskWindow.received").Bold().Centered().Out(out receivedText),
            Body("ObeliskWindow.mapCollected").Bold().Inked(Ink.Good).Centered().Out(out mapCollectedText),
            Countdown(out nextTreasureText, key: "TreasureWindow.nextTreasure").Bold().Inked(Ink.Gold).Centered(),
            TextButton("ObeliskWindow.receive", OnReceiveClick, Tone.Green).With(out receiveButton)
        );
}
