namespace Tarv.Client.Ui.Theme;

public static partial class Vocabulary
{
    private const float TallestDialog = 1032;

    /// <summary>The height of a window's title bar, over which a notice may sit.</summary>
    internal const float TitleBarHeight = 104;

    /// <summary>What a window's title bar is called, for what must keep off it.</summary>
    internal const string TitleBarName = "TitleBar";

    /// <summary>A box in the middle of the dimmed scene, around a column. Without a key, code sets the title.</summary>
    public static Widget Dialog(out Window window, string? titleKey, DialogSize size, params Widget[] children) =>
        Dialog(window = new Window(), titleKey, size, children);

    /// <summary>The same for a component that is itself the window, or for a dialog that is to hide the HUD.</summary>
    public static Widget Dialog(Window window, string? titleKey, DialogSize size, params Widget[] children) =>
        Closable(window, Dimmer(), Boxed(Frame(window, titleKey, children), size));

    /// <summary>A window that fills the screen around a column, and hides the HUD and earlier ones of its kind.</summary>
    public static Widget FullScreen(out Window window, string? titleKey, params Widget[] children) =>
        FullScreen(window = new ScreenWindow(), titleKey, children);

    public static Widget FullScreen(Window window, string? titleKey, params Widget[] children) =>
        Closable(window, Frame(window, titleKey, children).Set(it => it.Margin = Gap.Normal));

    /// <summary>A body with an arrow, for code to place. Escape, or a press anywhere else, dismisses it.</summary>
    public static Widget Popup(out Widget arrow, Widget body, Action dismiss)
    {
        var outside = new ClickOutsideHandler { target = body };
        var back = new BackButtonHandler();
        outside.onOutsideClick += dismiss;
        back.onBack += dismiss;
        arrow = Picture(Skin.PopupArrow, 48).At(Anchor.BottomLeft);
        return Stack(arrow, body.On(Skin.Popup).Padded(Gap.Large).At(Anchor.BottomLeft)).With(outside).With(back);
    }

    /// <summary>The way back, for a title bar. While it shows, Escape takes it instead of closing the window.</summary>
    public static Widget BackButton(Action onBack) =>
        IconButton(Icon.Back, onBack).With(out BackButtonHandler back).Set(_ => back.onBack += onBack);

    /// <summary>Leaves a pushed page, and shows only while there is one.</summary>
    public static Widget BackButton(ViewStackTab tab) => BackButton(tab.Back).Out(out tab.backButton).Hidden();

    /// <summary>Darkens what lies behind and keeps the pointer from it.</summary>
    public static Widget Dimmer() => Widget.Create("Dimmer").With(new Image { Color = Ink.Dimmer });

    /// <summary>A column on a window's surface, with no title bar.</summary>
    public static Widget Panel(params Widget[] children) =>
        Column(children)
            .Named("Panel")
            .On(Skin.Panel)
            .Padded(32)
            .Under(
                Widget
                    .Create("Edge")
                    .With(new Image { Sprite = Skin.PanelEdge, Color = Ink.Edge })
                    .With(new WindowOpenFX())
                    .Untouchable()
            );

    /// <summary>Pages of which one shows, at first the first. They take the room that is left.</summary>
    public static Widget Pages(out ViewStack stack, params Widget[] pages)
    {
        Widget piece = Stack(pages).Named("Pages").Grow().With(out stack);
        stack.selected = pages.FirstOrDefault()?.SceneObject;
        return piece;
    }

    /// <summary>A bar of tabs above their pages.</summary>
    public static Widget Tabs(out TabNavigator navigator, params (Widget Button, Widget Page)[] tabs)
    {
        navigator = new TabNavigator();
        foreach ((Widget button, Widget page) in tabs)
            button.Grow().With(new TabNavigatorButton { tabNavigator = navigator, tab = page.SceneObject });
        return Column(
                Row([.. tabs.Select(tab => tab.Button)]).Named("Tabs").Spaced(Gap.Small),
                Pages(out navigator.viewStack, [.. tabs.Select(tab => tab.Page)])
            )
            .Grow()
            .With(navigator);
    }

    /// <summary>For a tab whose button has a picture or a badge, or is wired to a field.</summary>
    public static (Widget Button, Widget Page) Tab(Widget button, Widget page) => (button, page);

    public static Widget TabButton(string key, Icon? icon = null)
    {
        Widget word = Heading(key).Inked(Ink.Muted);
        Widget button = Choice(out ToggleButton toggle, icon is { } shown ? [Picture(shown), word] : [word]);
        toggle.autoToggle = false;
        word.With(
            new ToggleButtonLabel
            {
                toggleButton = toggle,
                onColor = Ink.Text,
                disabledColor = Ink.Text,
            }
        );
        return button.Named(key);
    }

    /// <summary>The panel of a window, with its title bar and close button.</summary>
    internal static Widget Frame(Window window, string? titleKey, params Widget[] children)
    {
        Widget title = titleKey is null ? Title(out _) : Title(titleKey);
        Widget close = IconButton(out window.closeButton, Icon.Close, window.OnCloseClick, Tone.Red);
        Widget titleBar = Row(
                TitleBarEnd(WindowModifiers.LeadingName, Anchor.Left),
                title.Out(out window.titleLabel).OneLine().Outlined(),
                TitleBarEnd(WindowModifiers.TrailingName, Anchor.Right).Holding(close)
            )
            .Named(TitleBarName);
        return Panel(
                titleBar.On(Skin.TitleBar).Padded(new Insets(20, 0, 20, 2)).Tall(TitleBarHeight),
                Column(out window.content, children).Padded(32).Spaced(Gap.Large).Grow()
            )
            .Padded(0)
            .Spaced(Gap.None)
            .With(new SlideIn());
    }

    internal static Widget Boxed(Widget frame, DialogSize size) =>
        frame.Sized(size.Width, size.Height).At(Anchor.Center).Set(it => it.MaxHeight = TallestDialog);

    private static Widget TitleBarEnd(string name, Vector2 side) =>
        Row().Named(name).Aligned(side).Grow().Set(it => it.MinWidth = ButtonSize.Small);

    private static Widget Closable(Window window, params Widget[] layers)
    {
        var back = new BackButtonHandler();
        back.onBack += window.PressCloseButton;
        return Stack(layers).Named("Window").With(window).With(back);
    }
}
