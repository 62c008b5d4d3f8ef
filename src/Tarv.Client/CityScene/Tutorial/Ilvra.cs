using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Tutorial;

/// <summary>The tutorial's guide: a hologram with a speech panel.</summary>
public sealed class Ilvra : Component
{
    private const float SideWidth = 560;
    private const float WideSpeech = 800;

    private static readonly AssetTemplate portrait = new("UI/Tutorial/Guide");

    private Label hint;
    private SceneObject continueNote;

    public void Say(string text, bool waitsForClick)
    {
        hint.Text = text;
        continueNote.SetActive(waitsForClick);
    }

    private static Widget Figure(float size) => Stack(Picture(portrait, size).With(new Bobbing())).Square(size);

    [Asset("UI/Tutorial/IlvraLeft", 0f)]
    [Asset("UI/Tutorial/IlvraRight", 1f)]
    private Widget AtSide(float side) =>
        Standing(
            Column(Speech(Anchor.Bottom), Figure(440).Across())
                .Wide(SideWidth)
                .At(new Vector2(side, 0), Gap.Wide, -Gap.Small)
        );

    [Asset("UI/Tutorial/IlvraMid", 680f)]
    [Asset("UI/Tutorial/IlvraBottom", 420f)]
    private Widget InMiddle(float size) =>
        Standing(
            Row(Figure(size), Speech(Anchor.Left).Wide(WideSpeech)).Spaced(Gap.None).At(Anchor.Bottom, 0, -Gap.Small)
        );

    private Widget Standing(Widget guide) => Stack(guide.With(new SlideIn()));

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
