namespace Tarv.Client.Ui.Theme;

public static partial class Vocabulary
{
    public static Widget Title(string key) => Body(key).AsTitle();

    public static Widget Title(out Label label) => Body(out label).AsTitle();

    public static Widget Heading(string key) => Body(key).AsHeading();

    public static Widget Heading(out Label label) => Body(out label).AsHeading();

    public static Widget Body(string key) => Body(out _).Named(key).With(new I18Text { key = key });

    public static Widget Body(out Label label) =>
        Widget.Create("Text").With(label = new Label { Color = Ink.Text }).AsBody();

    /// <summary>Small and muted.</summary>
    public static Widget Caption(string key) => Body(key).AsSmall().Inked(Ink.Muted);

    public static Widget Caption(out Label label) => Body(out label).AsSmall().Inked(Ink.Muted);

    /// <summary>An integer, as the argument of a text.</summary>
    public static Widget Number(out I18IntText number, string key = "format.number.big") =>
        Figure().With(number = new I18IntText { key = key });

    /// <summary>A length of time; with a key, as the argument of that text.</summary>
    public static Widget Duration(out TimeLabel time, TimeLabel.FormatType format = default, string? key = null)
    {
        time = key is null ? new TimeLabel() : new I18TimeLabel { key = key };
        time.formatType = format;
        return Figure().With(time);
    }

    /// <summary>The time that is left until a moment.</summary>
    public static Widget Countdown(out TimeTillLabel time, TimeLabel.FormatType format = default, string? key = null) =>
        Duration(out _, format, key).With(out time);

    /// <summary>Says why a list is empty. Lay it over the list, and show it when it is.</summary>
    public static Widget EmptyNote(out SceneObject note, Icon icon, string key) =>
        Column(out note, Picture(icon, IconSize.Huge).Set(it => it.Opacity = 0.55f), Body(key).Centered())
            .Inked(Ink.Muted)
            .Centered()
            .Padded(Gap.Large)
            .Untouchable()
            .Hidden();

    private static Widget Figure() => Body(out _).Bold().OneLine();
}
