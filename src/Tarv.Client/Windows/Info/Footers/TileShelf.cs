using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Footers;

/// <summary>One sunken row of tiles that scrolls sideways, with a note for when it is empty.</summary>
internal static class TileShelf
{
    // The list keeps a gutter of its own below the tiles.
    private static readonly Insets Padding = new(Gap.Normal, Gap.Normal, Gap.Normal, 0);

    public static Widget Of<T>(T list, out SceneObject emptyNote, string emptyKey)
        where T : Component, IRecyclingList =>
        Stack(HorizontalList(list, TileWidth), Body(emptyKey).Inked(Ink.Muted).Centered().Out(out emptyNote))
            .On(Skin.Well)
            .Padded(Padding)
            .Tall(TileHeight + 2 * Gap.Normal);
}
