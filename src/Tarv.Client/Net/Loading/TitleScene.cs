using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Net.Loading;

/// <summary>The picture behind everything that comes before the city: a colony on a ridge, under a ringed planet.</summary>
public static class TitleScene
{
    /// <summary>Fills the screen and keeps the pointer from what lies behind.</summary>
    public static Widget Backdrop(params Widget[] children) =>
        Stack(
                Sky(),
                Layer("Planet").At(Anchor.TopRight, -150, 0).Set(it => it.Sized(780, 546)),
                Layer("Colony").Tall(440).AlongBottom().Set(it => it.Pivot = Anchor.Bottom)
            )
            .Named("Backdrop")
            .Holding(children);

    /// <summary>The game's name over a panel in the middle.</summary>
    public static Widget Around(params Widget[] panels) =>
        Backdrop(
            Logo(0.8f).At(Anchor.Top, 0, 56),
            Stack([.. panels.Select(panel => panel.Wide(800).At(Anchor.Top, 0, 320))])
        );

    public static Widget Sky() => Stack(Layer("Sky"), Layer("Stars"));

    public static Widget Logo(float scale = 1) => Layer("Logo").Sized(860 * scale, 300 * scale);

    private static Widget Layer(string name) =>
        Widget.Create(name).With(new Image { Sprite = AssetTemplate.get("UI/Title/" + name).Sprite() });
}
