using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Mail;

/// <summary>The battle log: the attacks on the player's city, and the player's own.</summary>
public sealed class MailWindow : Component
{
    public Window window { get; } = new();
    public CityController cityController { get; private set; } = null!;

    public static MailWindow Show(CityController cityController) =>
        WindowLayer.Show(UIAssets.mailWindow.Spawn<MailWindow>()).Init(cityController);

    public MailWindow Init(CityController cityController)
    {
        this.cityController = cityController;
        return this;
    }

    [Asset("UI/City/Mail/MailWindow")]
    private Widget Layout()
    {
        var defences = new MailTab { window = this, attacks = false };
        var attacks = new MailTab { window = this, attacks = true };
        return Dialog(
                window,
                "MailWindow.title",
                TablePieces.TableDialog,
                Tabs(
                    out _,
                    Tab(TabButton("MailWindow.defences", Icon.Shield), defences.Layout()),
                    Tab(TabButton("MailWindow.attacks", Icon.Attack), attacks.Layout())
                )
            )
            .Leading(defences.BackButton(), attacks.BackButton());
    }
}
