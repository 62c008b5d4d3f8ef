/*
 * Asks the server for the abandoned base on opening and shows its level, its titan and helium, and
 * the time left. HandleData stores the answer and calls UpdateState to draw it. The base class
 * also calls UpdateState on map updates, and OnPositionMoved when the player moves. The window
 * closes when the countdown ends.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Entities;

/// <summary>The player's abandoned base: what there is to loot, and for how long.</summary>
public sealed class WuvoAbandonedBaseWindow : WuvoEntityWindow
{
    private WheelLoader loader;
    private TimeTillLabel timeLabel;
    private PreviewPanel previewPanel;
    private ResourceLabel bankTitalLabel;
    private ResourceLabel bankHeliumLabel;
    private ButtonQuacker attackButton;
    private AbandonedBaseMapEntity? abandonedBase;

    protected override void OnStart()
    {
        base.OnStart();
        timeLabel.onTimeIsOver += window.Close;
        loader.StartLoad(null);
        Services.map.getAbandonedBaseEntity().handle(this, HandleData);
    }

    protected override void UpdateState()
    {
        // The base class already listens for map updates while the request is under way, so a
        // redraw can come before there is anything to show.
        if (abandonedBase is null)
            return;

        previewPanel.UpdateBuilding(BType.HALL, abandonedBase.level);
        bankTitalLabel.UpdateAmount(Resource.TITAN, abandonedBase.bank.get(Resource.TITAN));
        bankHeliumLabel.UpdateAmount(Resource.HELIUM, abandonedBase.bank.get(Resource.HELIUM));
        // A redraw can come without a move, so reach is judged again from the current position.
        OnPositionMoved(PlayerPos);
        timeLabel.timeTill = abandonedBase.tillTime;
    }

    protected override void OnPositionMoved(LatLon avatarPos) => EnableInReach(attackButton, avatarPos);

    /// <summary>
    /// Hands the request over as a delegate; MatcherManager decides when it is sent.
    /// </summary>
    private static void AttackBase() => MatcherManager.Load(Services.map.attackAbandonedBase, LoaderType.WHEEL);

    /// <summary>
    /// The clock is made from the message's server time and is in place before UpdateState sets the
    /// end of the countdown.
    /// </summary>
    private void HandleData(AbandonedBaseMessage message)
    {
        (timeLabel.timeProvider, abandonedBase) = (new DefaultTimeProvider(message.serverTime), message.@base);
        loader.FinishLoad(null);
        UpdateState();
    }

    [Asset("UI/Wuvo/Info/WuvoAbandonedBaseWindow")]
    private Widget Layout() =>
        Frame(
            LoadedShowcase(
                out loader,
                PreviewPanel.Layout(out previewPanel),
                Body("MapEntityType.ABANDONED_BASE.info"),
                Card(
                        Caption("WuvoAbandonedBase.loot"),
                        Row(Amount(out bankTitalLabel), Amount(out bankHeliumLabel)).Spaced(Gap.Wide).AsTitle()
                    )
                    .Spaced(Gap.Small)
                    .Aligned(Anchor.Left)
                    .Grow(),
                Entry(Icon.Clock, "WuvoAbandonedBase.timeLeft", Countdown(out timeLabel).Bold()),
                TextButton(Icon.Attack, "WuvoInfo.attack", AttackBase, Tone.Orange).With(out attackButton)
            )
        );
}
