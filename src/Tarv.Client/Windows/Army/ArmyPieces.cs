using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army;

/// <summary>What the layouts that list units have in common.</summary>
public static class ArmyPieces
{
    /// <summary>A row of tiles with its scroll thumb below.</summary>
    public const float StripHeight = TileHeight + Gap.Normal;

    private const float CornerButtonSide = 56;
    private const float ClockSide = 28;

    /// <summary>A card around a heading and a strip of tiles.</summary>
    public static Widget Shelf(Widget header, Widget strip) =>
        Card(header.Tall(IconSize.Normal), strip)
            .Spaced(Gap.Small)
            .Padded(new Insets(Gap.Large, Gap.Normal, Gap.Large, Gap.Small));

    public static Widget[] ShelfTitle(Icon icon, string key) => [Picture(icon), Heading(key).OneLine()];

    /// <summary>Tiles that scroll sideways, and the hidden note that says why there are none.</summary>
    public static Widget Strip(Widget tiles, out SceneObject emptyNote, string emptyKey) =>
        Stack(tiles, Vacancy(out emptyNote, emptyKey)).Tall(StripHeight);

    /// <summary>Looks small, to leave a tile's picture in view, but is as easy to hit as any other button.</summary>
    public static Widget CornerButton(out Button button, Icon icon, Action onClick, Tone tone) =>
        IconButton(out button, icon, onClick, tone, CornerButtonSide)
            .Under(Stack().On(Skin.Blank).Square(ButtonSize.Small).At(Anchor.Center))
            .At(Anchor.TopRight);

    /// <summary>The bar along the foot of a tile in training, whose clock says that its figure is the time left.</summary>
    public static Widget TileTimeBar(out TimeProvidedProgressBar progress)
    {
        var bar = new TimeProgressBar();
        return Bar(
                out bar.slider,
                Tone.Green,
                Picture(Icon.Clock, ClockSide),
                Duration(out bar.label, TimeLabel.FormatType.Rough)
            )
            .With(bar)
            .AsSmall()
            .Outlined()
            .With(out progress)
            .AlongBottom();
    }

    private static Widget Vacancy(out SceneObject note, string key) =>
        Stack(out note, Body(key).Inked(Ink.Muted).Centered())
            .On(Skin.Well)
            .Padded(Gap.Large)
            .Tall(TileHeight)
            .AlongTop()
            .Untouchable()
            .Hidden();
}
