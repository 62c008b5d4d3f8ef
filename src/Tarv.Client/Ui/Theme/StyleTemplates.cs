/*
 * Maps resource paths to small widgets and sprites built from the theme. Paths for widgets sit in
 * Asset attributes on the builder methods, while the four for sprites are added when
 * RegisterSurfaces is called.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Theme;

/// <summary>The plain pieces that code spawns by their resource path.</summary>
internal static class StyleTemplates
{
    /// <summary>The faces of a shop's priced and free offers.</summary>
    internal static void RegisterSurfaces()
    {
        Assets.Register("UI/Style/panel", () => Skin.Tile(Tone.Purple));
        Assets.Register("UI/Style/orange_panel", () => Skin.Tile(Tone.Gold));
        Assets.Register("UI/Style/footer", () => Skin.Track);
        Assets.Register("UI/Style/lvl_info_gold", () => Skin.Button(Tone.Orange));
    }

    [Asset("UI/Style/Label")]
    private static Widget PlainLabel() => Body(out _).Centered();

    /// <summary>
    /// The tone in each attribute arrives as the argument, so both paths share one builder. Label
    /// and click action are left unset here.
    /// </summary>
    [Asset("UI/Style/TextButton", Tone.Green)]
    [Asset("UI/Style/RedButton", Tone.Red)]
    private static Widget PlainButton(Tone tone) => TextButton(out Label _, null, tone);

    /// <summary>
    /// Three lines make it 40 * (3 + 1) = 160 tall, and the text wraps.
    /// </summary>
    [Asset("UI/Style/InputField")]
    private static Widget InputField() => Field(out _, lines: 3).Wide(800);

    [Asset("UI/Style/BattleStar")]
    private static Widget BattleStar() => Picture(Icon.Star, 240).At(Anchor.Center);

    [Asset("Effects/wheelLoader")]
    private static Widget Wheel() => Stack(Spinner().At(Anchor.Center)).Set(it => it.Floating = true);
}
