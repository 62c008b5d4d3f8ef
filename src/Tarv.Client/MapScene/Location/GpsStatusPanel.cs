/*
 * Decides from two facts, the last GPS status and whether a position is known, if the panel must
 * cover the map. Each handler stores its fact and calls Refresh, which weighs both together, so
 * the order in which they arrive does not matter. The panel goes away only when the status is OK
 * and a position is there.
 */
using static Tarv.Client.MapScene.Location.WuvoGpsService;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Location;

/// <summary>Covers the map while the player's position is not to be had, and says why.</summary>
public sealed class GpsStatusPanel : Component
{
    private const float PanelWidth = 880;

    private Label gpsProblemText;
    private GpsAccessStatus gpsStatus;
    private bool gotPosition;

    public required LocationController locationController { get; init; }

    public void OnGpsStatusChanged(GpsAccessStatus status)
    {
        Log.Trace($"OnGpsStatusChanged: {status}");
        gpsStatus = status;
        Refresh();
    }

    /// <summary>
    /// Logged only: poor accuracy by itself does not bring up the panel.
    /// </summary>
    public void OnGpsAccuracyChanged(float accuracy) => Log.Trace($"OnAccuracyChanged: {accuracy}");

    public void OnPositionMoved(LatLon? pos)
    {
        gotPosition = pos is not null;
        Refresh();
    }

    public Widget Layout() =>
        Dimmer()
            .Holding(
                Panel(Picture(Icon.Gps, IconSize.Huge).Across(), Heading(out gpsProblemText).Centered())
                    .Wide(PanelWidth)
                    .At(Anchor.Center)
            )
            .Named(nameof(GpsStatusPanel))
            .With(this);

    /// <summary>
    /// The listener is also invoked at once with the current position, so the panel starts out
    /// right without waiting for the next move.
    /// </summary>
    protected override void OnCreate() =>
        locationController.onPositionMoved.AddAndInvokeListener(OnPositionMoved, locationController.currentPos);

    private void Refresh()
    {
        if (!SceneObject.UpdateActive(!gotPosition || gpsStatus != GpsAccessStatus.OK))
            return;

        // The default case also covers a status of OK with no position yet: the panel is up, and
        // the text is the "bad" one.
        gpsProblemText.Text = I18.Get(
            gpsStatus switch
            {
                GpsAccessStatus.DENIED => "GPSProblemPanel.denied.text",
                GpsAccessStatus.DISABLED or GpsAccessStatus.OFF => "GPSProblemPanel.off.text",
                _ => "GPSProblemPanel.bad.text",
            }
        );
    }
}
