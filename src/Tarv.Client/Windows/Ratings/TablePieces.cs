using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Ratings;

/// <summary>What the tables of players and clans, and the windows that hold them, are made of.</summary>
public static class TablePieces
{
    public const float RowHeight = 96;
    public const float BadgeSize = 72;

    /// <summary>The rows and their headers are laid out for a dialog of this width.</summary>
    public static DialogSize TableDialog { get; } = new(1680, 1032);

    /// <summary>A first page, and room for those that are pushed over it.</summary>
    public static Widget DrillDown(out ViewStackTab tab, Widget firstPage)
    {
        tab = new ViewStackTab();
        return Pages(out tab.viewStack, firstPage).With(tab);
    }

    public static Widget TableRow(out Image panel, Action onClick, params Widget[] cells) =>
        CardRow(cells).Padded(Gap.Large, Gap.Small).OneLine().Out(out panel).Clickable(onClick);

    public static Sprite panelNormal => Skin.Card;

    /// <summary>The surface of the player's own row.</summary>
    public static Sprite panelHighlighted => Skin.TonedCard(Tone.Blue);

    public static Widget Place(out I18IntText place) =>
        Number(out place).AsHeading().Centered().Outlined().Square(BadgeSize);

    /// <summary>A place with a medal behind it.</summary>
    public static Widget Place(out I18IntText place, out ImageSwitcher medal) =>
        Stack(
                Picture(out _, BadgeSize).With(medal = new ImageSwitcher { sprites = [.. Skin.PlaceMedals] }),
                Place(out place)
            )
            .Square(BadgeSize);

    /// <summary>One of the first places, which never changes.</summary>
    public static Widget Medal(int place)
    {
        Widget badge = Place(out I18IntText number, out ImageSwitcher medal);
        number.value = place;
        medal.UpdateImage(place - 1);
        return badge;
    }

    /// <summary>The point beside which a row's menu opens.</summary>
    public static Widget MenuAnchor(out SceneObject anchor) => Stack(out anchor).Square(Gap.Small);

    /// <summary>A figure under its name.</summary>
    public static Widget Statistic(string key, Widget figure) =>
        Column(Caption(key), figure).Spaced(Gap.None).Centered().OneLine().Wide(200);

    public static Widget Trophies(out I18IntText rating) =>
        Amount(out rating, Icon.Trophy)
            .AsHeading()
            .Aligned(Anchor.Right)
            .On(Skin.Track)
            .Padded(Gap.Normal, 0)
            .Sized(232, 64);

    public static Widget SeasonCountdown(out TimeTillLabel countdown) =>
        Row(Body("LeagueWindow.seasonEnds").Inked(Ink.Muted).OneLine(), Clocked(Countdown(out countdown)));

    public static Widget WinBonus(out I18IntText titan, out I18IntText helium) =>
        Row(
            Body("LeagueWindow.winBonus").Inked(Ink.Muted).OneLine(),
            Amount(Number(out titan, "format.number.plus"), Resource.TITAN),
            Amount(Number(out helium, "format.number.plus"), Resource.HELIUM)
        );
}
