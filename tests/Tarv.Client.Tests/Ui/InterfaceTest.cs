namespace Tarv.Client.Tests.Ui;

/// <summary>A test in a scene that has the interface's layers and a HUD of one button.</summary>
public abstract class InterfaceTest : ClientTest
{
    protected readonly SceneObject hudButton;

    protected InterfaceTest() =>
        SceneInterface.Create(
            Vocabulary.Hud(Vocabulary.IconButton(Icon.Shop, null).At(Anchor.BottomRight).Out(out hudButton))
        );

    /// <summary>Shows a layout in a dialog.</summary>
    protected void Show(params Widget[] pieces)
    {
        WindowLayer.Show(Vocabulary.Dialog(out _, null, DialogSize.Medium, pieces).SceneObject);
        Engine.Wait(0.3);
    }
}
