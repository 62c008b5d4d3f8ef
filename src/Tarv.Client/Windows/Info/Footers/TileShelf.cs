using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Footers;

/// <summary>One sunken row of tiles that scrolls sideways, with a note for when it is empty.</summary>
internal static class TileShelf
{
    public static Widget Of<T>(T list, out SceneObject emptyNote, string emptyKey)
        where T : Component, IRecyclingList =>
        Stack(HorizontalList(list, TileWidth), Body(emptyKey).Inked(Ink.Muted).Centered().Out(out emptyNote))
            .On(Skin.Well)
            .Tall(TileHeight + 2 * Gap.Normal)
            .With(new WholeTiles());

    /// <summary>
    /// Narrows the row to a whole number of tiles, and centres it, so that no tile stands cut at an edge with half
    /// its name: the scroll bar tells that more follow.
    /// </summary>
    private sealed class WholeTiles : Component
    {
        private const float Pitch = TileWidth + Gap.Normal;

        protected override void OnSizeChanged()
        {
            // The list keeps a gutter of its own below the tiles.
            float room = this.Widget.Rect.Width - 2 * Gap.Normal;
            float tiles = MathF.Max(1, MathF.Floor((room + Gap.Normal) / Pitch));
            float side = Gap.Normal + MathF.Max(0, room - (tiles * Pitch - Gap.Normal)) / 2;
            this.Widget.Padding = new Insets(side, Gap.Normal, side, 0);
        }
    }
}
