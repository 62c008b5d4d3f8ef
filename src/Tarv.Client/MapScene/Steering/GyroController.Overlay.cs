/*
 * Builds a panel of live sensor readings and calibration buttons for the gyro steering. OnStart
 * calls ShowOverlay when debug is set, which fills the readings field; OnUpdate then rewrites that
 * label with Readings each frame. The buttons act directly on the controller's own state and on
 * the device's sensor.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Steering;

/// <summary>The developers' overlay. Its words are not translated.</summary>
public sealed partial class GyroController
{
    private const float SwitchHeight = 100;
    private const float ActionHeight = 80;

    /// <summary>
    /// Null until ShowOverlay runs; while it is null, the conditional assignment in OnUpdate does
    /// not even build the text.
    /// </summary>
    private Label? readings;

    /// <summary>
    /// The handler needs the label that TextButton hands out, so it is attached afterwards. The
    /// action runs before text() is evaluated again, so the label shows the new state.
    /// </summary>
    private static Widget Switch(Func<string> text, Action onClick) =>
        TextButton(out Label label, null)
            .Out(out Button button)
            .Tall(SwitchHeight)
            .Set(_ => label.Text = text())
            .Set(_ => button.Clicked += onClick + (() => label.Text = text()));

    private static Widget Command(string text, Action onClick) =>
        TextButton(out Label label, onClick).Tall(ActionHeight).Set(_ => label.Text = text);

    private string Readings() =>
        $"""
            Orientation: {(Screen.Width > Screen.Height ? "Landscape" : "Portrait")}
            Calibration: {calibration}
            Camera base: {cameraBase}
            input.gyro.attitude: {Sensors.Attitude}
            transform.rotation: {Transform.Rotation}
            """;

    private void ShowOverlay() =>
        Canvas
            .Create(nameof(GyroController))
            .Widget.Holding(
                Column(
                        Caption(out readings).Outlined(),
                        Switch(() => $"On/off gyro: {Sensors.IsGyroscopeOn}", () => Sensors.IsGyroscopeOn ^= true),
                        Switch(() => $"On/off gyro controller: {gyroEnabled}", ToggleController),
                        Command("Update gyro calibration (Horizontal only)", () => UpdateCalibration(true)),
                        Command("Update camera base rotation (Horizontal only)", () => UpdateCameraBaseRotation(true)),
                        Command("Reset base orientation", ResetBaseOrientation),
                        Command("Reset camera rotation", () => Transform.Rotation = Quaternion.Identity)
                    )
                    .At(Anchor.TopRight, Gap.Large)
            );

    private void ToggleController()
    {
        if (gyroEnabled)
            DetachGyro();
        else
            AttachGyro();
    }
}
