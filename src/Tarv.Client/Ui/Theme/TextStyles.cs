namespace Tarv.Client.Ui.Theme;

/// <summary>The styles of text. Each applies to every text in the piece, so it suits an amount or a whole row too.</summary>
public static class TextStyles
{
    private const float SmallestSize = 24;

    extension(Widget piece)
    {
        /// <summary>For the one word or number that a screen is about.</summary>
        public Widget AsBanner() => piece.InFont(72, FontWeight.Bold);

        public Widget AsTitle() => piece.InFont(48, FontWeight.Bold);

        public Widget AsHeading() => piece.InFont(36, FontWeight.SemiBold);

        public Widget AsBody() => piece.InFont(30, FontWeight.Regular);

        public Widget AsSmall() => piece.InFont(SmallestSize, FontWeight.SemiBold);

        public Widget Bold() => piece.EachText(label => label.Weight = FontWeight.Bold);

        public Widget Inked(Color ink) => piece.EachText(label => label.Color = ink);

        /// <summary>Legible over the world and over pictures.</summary>
        public Widget Outlined() => piece.Outlined(Ink.Outline);

        internal Widget Outlined(Color ink) =>
            piece
                .Bold()
                .EachText(label => (label.OutlineWidth, label.OutlineColor) = (MathF.Round(label.FontSize / 11), ink));

        /// <summary>Shrinks, and then ends in dots, instead of wrapping.</summary>
        public Widget OneLine() => piece.EachText(label => label.Wrap = false);

        /// <summary>Obeys bold and colour tags. Never for a text that can hold what a player wrote.</summary>
        public Widget Rich() => piece.EachText(label => label.RichText = true);

        private Widget InFont(float size, FontWeight weight) =>
            piece.EachText(label => (label.FontSize, label.MinFontSize, label.Weight) = (size, SmallestSize, weight));

        private Widget EachText(Action<Label> change)
        {
            piece.SceneObject.GetAllInChildren<Label>(includeInactive: true).ForEach(change);
            return piece;
        }
    }
}
