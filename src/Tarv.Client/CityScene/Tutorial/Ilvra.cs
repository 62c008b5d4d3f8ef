using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Tutorial;

/// <summary>The tutorial's guide: a hologram with a speech panel.</summary>
public sealed class Ilvra : Component
{
    private const float SideWidth = 560;
    private const float WideSpeech = 800;
    private const float FigureSize = 440;
    private const float MidFigure = 680;
    private const float FigureInset = 60;
    private const float LeftEdgeButtons = 176;

    // The shop, the stars and the map's menu run up the HUD's right edge at about this width.
    private const float RightEdgeButtons = 376;

    private static readonly AssetTemplate portrait = new("UI/Tutorial/Guide");

    private Label hint;
    private SceneObject continueNote;
    private Widget body;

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
            (side == 0 ? LeftOfHud() : Column(Speech(Anchor.Bottom), Figure(FigureSize).Across()).Wide(SideWidth)).At(
                new Vector2(side, 0),
                Gap.Wide,
                -Gap.Small
            )
        );

    // The chat and army buttons run down the left edge, at the height of the speech, so the speech moves clear of
    // them while the figure stays in the corner; the tail still points at her head.
    private Widget LeftOfHud()
    {
        const float width = LeftEdgeButtons + SideWidth;
        const float head = FigureInset + FigureSize / 2;
        return Column(
                Speech(new Vector2((head - LeftEdgeButtons) / SideWidth, 0)).Wide(SideWidth).Across(1),
                Figure(FigureSize).Across(FigureInset / (width - FigureSize))
            )
            .Wide(width);
    }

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
