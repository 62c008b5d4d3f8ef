using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army;

/// <summary>A trooper's or scroll's icon on a tile in the colour of its kind.</summary>
public sealed class UnitPicture : Component
{
    private static readonly Insets BelowCount = new(0, 32, 0, Gap.Small);

    private Image frame;
    private Image image;

    public static Widget Layout(out UnitPicture picture, params Widget[] overlays) =>
        Layout(out picture, BelowCount, overlays);

    /// <summary>The same with a margin of its own around the icon, which keeps it clear of the overlays.</summary>
    public static Widget Layout(out UnitPicture picture, Insets margin, params Widget[] overlays)
    {
        picture = new UnitPicture();
        Widget icon = Picture(out picture.image);
        Widget tile = Tile(Tone.Blue, icon, overlays);
        icon.Margin = margin;
        return tile.Out(out picture.frame).With(picture);
    }

    /// <summary>The outlined "×3" on the top left corner of a tile.</summary>
    public static Widget Count(out I18IntText count) =>
        Number(out count, "format.xcount").AsHeading().Outlined().At(Anchor.TopLeft, Gap.Small, 0);

    public void Show(ProductionType type, bool hidden = false)
    {
        image.Sprite = (hidden ? UIAssets.hiddenIcon : UIAssets.GetProductionIcon(type)).Sprite();
        frame.Sprite = Skin.Tile(type is ScrollType ? Tone.Purple : Tone.Blue);
    }
}
