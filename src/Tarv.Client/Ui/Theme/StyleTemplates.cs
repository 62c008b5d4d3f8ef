using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Theme;

/// <summary>The plain pieces that code spawns by their resource path.</summary>
internal static class StyleTemplates
{
    [Asset("UI/Style/Label")]
    private static Widget PlainLabel() => Body(out _).Centered();

    [Asset("UI/Style/TextButton", Tone.Green)]
    [Asset("UI/Style/RedButton", Tone.Red)]
    private static Widget PlainButton(Tone tone) => TextButton(out Label _, null, tone);

    [Asset("UI/Style/InputField")]
    private static Widget InputField() => Field(out _, lines: 3).Wide(800);

    [Asset("UI/Style/panel", Tone.Slate)]
    [Asset("UI/Style/orange_panel", Tone.Gold)]
    private static Widget Backing(Tone tone) => Stack().Toned(tone);

    [Asset("UI/Style/footer", Tone.Slate)]
    [Asset("UI/Style/lvl_info_gold", Tone.Gold)]
    private static Widget Footer(Tone tone) => Stack().On(Skin.Tag(tone));

    [Asset("UI/Style/BattleStar")]
    private static Widget BattleStar() => Picture(Icon.Star, 240).At(Anchor.Center);

    [Asset("Effects/wheelLoader")]
    private static Widget Wheel() => Stack(Spinner().At(Anchor.Center)).Set(it => it.Floating = true);
}
