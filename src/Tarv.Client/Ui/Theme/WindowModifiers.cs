namespace Tarv.Client.Ui.Theme;

/// <summary>What a layout can say about a dialog or a full-screen window.</summary>
public static class WindowModifiers
{
    internal const string LeadingName = "TitleLeading";
    internal const string TrailingName = "TitleTrailing";

    extension(Widget window)
    {
        /// <summary>Puts pieces, such as a back button, at the left end of the title bar.</summary>
        public Widget Leading(params Widget[] pieces) => window.Set(it => Part(it, LeadingName).Holding(pieces));

        /// <summary>Puts pieces, such as the player's resources, before the close button.</summary>
        public Widget Trailing(params Widget[] pieces) =>
            window.Set(it =>
                Vocabulary.Row(pieces).Set(row => row.SetParent(Part(it, TrailingName))).SetAsFirstSibling()
            );

        internal Widget Untitled() => window.Set(it => Part(it, LeadingName).ParentWidget!.Hidden());

        /// <summary>Takes the close button away, and with it Escape.</summary>
        public Widget Unclosable() =>
            window.Set(it => it.SceneObject.GetRequiredComponent<Window>().closeButton.Widget.Hidden());
    }

    private static Widget Part(Widget window, string name) =>
        window.SceneObject.Subtree().First(part => part.Name == name).Widget;
}
