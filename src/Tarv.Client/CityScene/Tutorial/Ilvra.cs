using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Tutorial;

/// <summary>The tutorial's guide: a hologram with a speech panel.</summary>
public sealed class Ilvra : Component
{
    private const float SideWidth = 560;
    private const float WideSpeech = 800;
    private const float FigureSize = 440;
    private const float MidFigure = 680;
    private const float LeftFigure = 360;
    private const float LeftEdgeButtons = 176;

    // The attack and map buttons along the bottom edge rise to about this height.
    private const float BottomRow = 224;

    // The shop, the stars and the map's menu run up the HUD's right edge at about this width.
    private const float RightEdgeButtons = 376;

    // In the shop each card holds its name and a button above its picture, and its lock, terms and price below it,
    // down to the resource bars. The tutorial's card is the first, and the last two are locked: the guide stands over
    // the last one's picture, with her words over the one's before it, clear of every line and button of the cards.
    private const float OverCardsFigure = 300;
    private const float OverCardsSpeech = 320;
    private const float OverCardsFromRight = 64;
    private const float OverCardsFromBottom = 400;

    private static readonly AssetTemplate portrait = new("UI/Tutorial/Guide");

    /// <summary>The guide in the shop, over the pictures of its locked cards.</summary>
    public static readonly AssetTemplate overCards = new("UI/Tutorial/IlvraOverCards");

    private Label hint;
    private SceneObject continueNote;
    private Widget body;

    /// <summary>The figure with her words, wherever she stands.</summary>
    internal Rect ScreenRect => body.ScreenRect;

    public void Say(string text, bool waitsForClick)
    {
        hint.Text = text;
        continueNote.SetActive(waitsForClick);
    }

    /// <summary>Over a scene's HUD the guide on the right steps in, so that the buttons in its corner stay in sight.</summary>
    public void StandClearOfHud() => body.Offset -= new Vector2(RightEdgeButtons + Gap.Normal - Gap.Wide, 0);

    private static Widget Figure(float size) => Stack(Picture(portrait, size).With(new Bobbing())).Square(size);

    [Asset("UI/Tutorial/IlvraLeft", 0f)]
    [Asset("UI/Tutorial/IlvraRight", 1f)]
    private Widget AtSide(float side) =>
        Standing(
            side == 0
                ? BesideLeftEdge()
                : Column(Speech(Anchor.Bottom), Figure(FigureSize).Across())
                    .Wide(SideWidth)
                    .At(Anchor.BottomRight, Gap.Wide, -Gap.Small)
        );

    // The chat, army and attack buttons run up the left edge, and the map button sits beside the attack button. The
    // steps that put her on the left point at the shop, the building's own buttons or the world, so she stands clear
    // of all of those: beside the army button and over the map button, with her words above her head.
    private Widget BesideLeftEdge() =>
        Column(Speech(new Vector2(LeftFigure / 2 / SideWidth, 0)).Wide(SideWidth), Figure(LeftFigure).Across(0))
            .Wide(SideWidth)
            .At(Anchor.BottomLeft, LeftEdgeButtons, BottomRow);

    // Over the city the tall figure's words hang from her head, above the HUD's bottom row however long they are.
    // In a window the small one's stay level with her, clear of the window's top rows.
    [Asset("UI/Tutorial/IlvraMid", MidFigure)]
    [Asset("UI/Tutorial/IlvraBottom", 420f)]
    private Widget InMiddle(float size) =>
        Standing(
            Row(Figure(size), Speech(Anchor.Left).Wide(WideSpeech).Across(size == MidFigure ? 1 : 0.5f))
                .Spaced(Gap.None)
                .At(Anchor.Bottom, 0, -Gap.Small)
        );

    [Asset("UI/Tutorial/IlvraOverCards")]
    private Widget OverCards() =>
        Standing(
            Row(Speech(Anchor.Right).Wide(OverCardsSpeech), Figure(OverCardsFigure))
                .Spaced(Gap.Small)
                .At(Anchor.BottomRight, OverCardsFromRight, OverCardsFromBottom)
        );

    private Widget Standing(Widget guide) => Stack(guide.With(new SlideIn()).Out(out body));

    /// <param name="edge">Where the panel's tail points at the guide.</param>
    private Widget Speech(Vector2 edge) =>
        Stack(
            Stack().Under(Picture(Skin.PopupArrow, 48).At(edge, -22)),
            Column(
                    Heading("Tutorial.guide").Bold().Inked(Ink.Helium),
                    Body(out hint).AsHeading().Rich(),
                    Body("Tutorial.continue").Inked(Ink.Muted).Out(out continueNote)
                )
                .Spaced(Gap.Small)
                .On(Skin.Popup)
                .Padded(32, Gap.Large)
        );
}
