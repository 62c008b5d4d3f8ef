using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Mail;

/// <summary>One side of the battle log, with the profiles and clans that are opened from it.</summary>
public sealed class MailTab : Component
{
    private readonly ViewStackTab viewStackTab = new();

    public required MailWindow window { get; init; }
    public required bool attacks { get; init; }

    internal Widget Layout() => Pages(out viewStackTab.viewStack).With(viewStackTab).With(this);

    internal Widget BackButton() => Vocabulary.BackButton(viewStackTab);

    protected override void OnStart() =>
        viewStackTab.Show(MailViewer.Create(window.window, window.cityController, viewStackTab, attacks));
}
