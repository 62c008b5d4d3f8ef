using System.Text;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Options;

/// <summary>Shows a legal text, which it fetches in the player's language.</summary>
public sealed class PolicyWindow : Component
{
    private Window window;
    private SceneObject rows;
    private WheelLoader loader;
    private SceneObject backButton;
    private ConfigTextFile file;
    private bool isHideClose;

    public static void Show(ConfigTextFile file, bool isHideClose) =>
        WindowLayer.Show(UIAssets.policyWindow.Spawn<PolicyWindow>().Init(file, isHideClose));

    public PolicyWindow Init(ConfigTextFile file, bool isHideClose)
    {
        (this.file, this.isHideClose) = (file, isHideClose);
        return this;
    }

    protected override void OnStart()
    {
        bool onMap = Scenes.IsSceneActive(Scenes.WUVO);
        backButton.SetActive(!onMap);
        window.closeButton.SceneObject.SetActive(onMap || !isHideClose);
        window.title = I18.Get($"ConfigTextFile.{file}.title");

        loader.StartLoad(null);
        Services.auth.getTextFile(file, I18.lang).handle(this, ShowText);
    }

    private void ShowText(byte[] bytes)
    {
        // A label to a line, so that those which are scrolled out of sight are not drawn.
        foreach (string line in Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            rows.Widget.Holding(Body(out Label text));
            text.Text = line.TrimEnd('\r');
        }

        loader.FinishLoad(null);
    }

    [Asset("UI/Wuvo/Settings/PolicyWindow")]
    private Widget Layout() =>
        Dialog(
                out window,
                null,
                DialogSize.Medium,
                Loading(out loader, Scroll(Column(out rows).Spaced(Gap.None))).Set(it => it.MinHeight = 480)
            )
            .Leading(BackButton(window.Close).Out(out backButton));
}
