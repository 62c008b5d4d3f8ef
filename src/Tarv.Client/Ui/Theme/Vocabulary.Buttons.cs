/*
 * Builds what the player presses. ButtonFace lays the content in a row on a toned sprite; ButtonOf
 * then attaches a Button to it, and Choice a ToggleButton. The other builders mostly pick the
 * content and pass the result to Roomy or Squared for its size. Links have no face, only clickable
 * text. Text styles reach just the labels already inside a piece, so content has to be complete
 * and its fonts set before it goes into a face.
 */
namespace Tarv.Client.Ui.Theme;

public static partial class Vocabulary
{
    /// <summary>
    /// A minimum only, so a longer word can still widen the button. Field in the inputs uses it
    /// too.
    /// </summary>
    private const float NarrowestTextButton = 240;

    /// <summary>A button around any row of pieces. Their texts get its outline.</summary>
    public static Widget ButtonOf(Action? onClick, Tone tone, params Widget[] content) =>
        ButtonOf(out _, onClick, tone, content);

    /// <summary>
    /// The face takes its resting sprite from the tone and the Button takes its style from the same
    /// tone, so pass one tone to both. The action may be null.
    /// </summary>
    public static Widget ButtonOf(out Button button, Action? onClick, Tone tone, params Widget[] content) =>
        ButtonFace(tone, content).With(button = new Button { Clicked = onClick, Style = Skin.ButtonStyle(tone) });

    public static Widget TextButton(string key, Action? onClick, Tone tone = Tone.Blue) =>
        TextButton(out _, key, onClick, tone);

    /// <summary>
    /// The key serves twice: it selects the translated text and names the widget.
    /// </summary>
    public static Widget TextButton(out Button button, string key, Action? onClick, Tone tone = Tone.Blue) =>
        Roomy(ButtonOf(out button, onClick, tone, Heading(key))).Named(key);

    /// <summary>A button whose text is set by code.</summary>
    public static Widget TextButton(out Label label, Action? onClick, Tone tone = Tone.Blue) =>
        Roomy(ButtonOf(onClick, tone, Heading(out label)));

    public static Widget TextButton(Icon icon, string key, Action? onClick, Tone tone = Tone.Blue) =>
        Roomy(ButtonOf(onClick, tone, Picture(icon), Heading(key))).Named(key);

    public static Widget IconButton(Icon icon, Action? onClick, Tone tone = Tone.Blue, float size = ButtonSize.Small) =>
        IconButton(out _, icon, onClick, tone, size);

    /// <summary>
    /// The picture takes 64% of the side, rounded to a whole number: a side of 100 gives 64. The
    /// widget is named after the icon, since it has no key.
    /// </summary>
    public static Widget IconButton(
        out Button button,
        Icon icon,
        Action? onClick,
        Tone tone = Tone.Blue,
        float size = ButtonSize.Small
    ) => Squared(ButtonOf(out button, onClick, tone, Picture(icon, MathF.Round(size * 0.64f))), size).Named($"{icon}");

    /// <summary>A square button with a picture above a word, for the HUD and for menus.</summary>
    public static Widget HudButton(
        Icon icon,
        string key,
        Action? onClick,
        Tone tone = Tone.Blue,
        float size = ButtonSize.Large
    )
    {
        // Below Huge the word falls from size 30 to 24, which is also the smallest size text may
        // shrink to.
        Widget word = size < ButtonSize.Huge ? Body(key).AsSmall() : Body(key);
        // At 60% of the side the picture leaves room for the word below it: a side of 150 gives
        // 90. The column is a single item in the face's row.
        Widget face = Column(Picture(icon, MathF.Round(size * 0.6f)), word).Spaced(Gap.None).Centered();
        return Squared(ButtonOf(onClick, tone, face), size).Named(key);
    }

    /// <summary>Buys something: a word, if there is a key, and a price.</summary>
    public static Widget PriceButton(out ResourceLabel price, string? key, Action? onClick, Tone tone = Tone.Green) =>
        Priced(key, onClick, tone, Amount(out price));

    /// <summary>Finishes a job now, for antimatter that counts down with its time.</summary>
    public static Widget PriceButton(out TimePriceLabel price, string? key, Action? onClick, Tone tone = Tone.Green) =>
        Priced(key, onClick, tone, Amount(Number(out _).With(out price), Resource.ANTIMATTER));

    /// <summary>Buys something that always costs the same resource.</summary>
    public static Widget PriceButton(out I18IntText price, Resource resource, string? key, Action? onClick) =>
        Priced(key, onClick, Tone.Green, Amount(out price, resource));

    public static Widget Link(string key, Action? onClick) => Linked(Body(key), onClick);

    public static Widget Link(out Label label, Action? onClick) => Linked(Body(out label), onClick);

    /// <summary>A button that stays lit while it is on. <c>Grouped</c> on their parent makes several exclude each other.</summary>
    public static Widget Choice(out ToggleButton toggle, params Widget[] content) =>
        ButtonFace(Tone.Slate, content)
            .With(
                toggle = new ToggleButton
                {
                    autoToggle = true,
                    selectedSprite = Skin.Button(Tone.Blue),
                    Style = Skin.ButtonStyle(Tone.Slate),
                }
            );

    /// <summary>
    /// The extra Skin.Lip at the bottom keeps the content centred above the sprite's lower edge.
    /// Outlined also turns the texts bold and derives the outline from the font size at that
    /// moment: a heading of 36 gets 36 / 11, rounded to 3, and a small text of 24 gets 2. Changing
    /// a font afterwards would leave the old width.
    /// </summary>
    private static Widget ButtonFace(Tone tone, Widget[] content) =>
        Row(content)
            .Named("Button")
            .Spaced(Gap.Small)
            .Centered()
            .On(Skin.Button(tone))
            .Padded(new Insets(Gap.Large, 4, Gap.Large, 4 + Skin.Lip))
            .Set(it => it.MinHeight = ButtonSize.Normal)
            .OneLine()
            .Outlined(Ink.Card)
            .With(new ButtonSound());

    private static Widget Roomy(Widget button) => button.Set(it => it.MinWidth = NarrowestTextButton);

    /// <summary>
    /// Has to follow ButtonFace, because it replaces the wide side padding there with a narrow one
    /// that leaves room for the picture.
    /// </summary>
    private static Widget Squared(Widget button, float side) =>
        button.Square(side).Padded(new Insets(4, 2, 4, Skin.Lip));

    /// <summary>
    /// The amount becomes a heading before it enters the face, so that its outline fits the larger
    /// font. Without a key the price stands alone and the widget is called "Price". The wider
    /// spacing replaces the face's own.
    /// </summary>
    private static Widget Priced(string? key, Action? onClick, Tone tone, Widget amount) =>
        Roomy(ButtonOf(onClick, tone, key is null ? [amount.AsHeading()] : [Heading(key), amount.AsHeading()]))
            .Spaced(Gap.Normal)
            .Named(key ?? "Price");

    private static Widget Linked(Widget text, Action? onClick) =>
        text.Inked(Ink.Link).Bold().OneLine().Centered().Tall(ButtonSize.Small).Clickable(onClick);
}
