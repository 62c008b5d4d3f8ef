/*
 * Paints the buttons and switches, and pairs each button sprite with a style for its other states.
 * Button gives the resting sprite of a tone and ButtonStyle the hovered, pressed and disabled
 * ones, so a control needs both for the same tone. The sprites are made once and shared.
 */
using SkiaSharp;

namespace Tarv.Client.Ui.Theme;

public static partial class Skin
{
    /// <summary>The height of the dark edge below a button's face.</summary>
    public const float Lip = 8;

    /// <summary>
    /// Goes both into the pressed painting and into the style, so that the two agree. It must stay
    /// below Lip, or no dark edge would be left under a pressed face.
    /// </summary>
    private const float PressDepth = 5;

    /// <summary>
    /// Must stand above ButtonStyles: static initializers run in the order of the text, and the
    /// styles would otherwise pick up null.
    /// </summary>
    private static readonly Sprite DisabledButton = PaintButton(Color.Hex(0x62666F));

    private static readonly Dictionary<Tone, Sprite> Buttons = ForEachTone(tone => PaintButton(Ink.Of(tone)));

    private static readonly Dictionary<Tone, ControlStyle> ButtonStyles = ForEachTone(tone =>
        ControlStyle.None with
        {
            HoveredSprite = PaintButton(Ink.Of(tone).Lighter(0.16f)),
            PressedSprite = PaintButton(Ink.Of(tone).Darker(0.1f), PressDepth),
            DisabledSprite = DisabledButton,
            PressDepth = PressDepth,
        }
    );

    /// <summary>For a control that is a card, a picture or a text: it brightens under the pointer.</summary>
    public static ControlStyle FlatStyle { get; } =
        new()
        {
            NormalTint = new Color(0.88f, 0.88f, 0.9f),
            PressedTint = new Color(0.75f, 0.75f, 0.8f),
            PressDepth = 2,
        };

    /// <summary>
    /// The knob's centre lies 32 from the left here and 32 from the right in SwitchOn (120 - 32 =
    /// 88). With its radius of 25 it keeps 7 clear of the end.
    /// </summary>
    public static Sprite SwitchOff { get; } = PaintSwitch(Ink.Well, Ink.Muted, knobX: 32);

    public static Sprite SwitchOn { get; } = PaintSwitch(Ink.Of(Tone.Green), Color.White, knobX: 88);

    public static Sprite Button(Tone tone) => Buttons[tone];

    public static ControlStyle ButtonStyle(Tone tone) => ButtonStyles[tone];

    private static Sprite PaintButton(Color color, float sunk = 0) =>
        Sliced(
            ControlRadius + Lip,
            overhang: 12,
            (canvas, rect) =>
            {
                SKRect body = rect with { Top = rect.Top + sunk };
                // The face moves down without changing its height, while the bottom of the body
                // stays put. With a depth of 5, the lip shrinks from 8 to 3.
                SKRect face = (body with { Bottom = rect.Bottom - Lip + sunk }).Inset(2);
                canvas.Shadow(body, ControlRadius, blur: 3, drop: 3, alpha: 0.4f);
                canvas.Slab(body, ControlRadius, color.Darker(0.78f));
                canvas.Slab(body.Inset(2), ControlRadius - 2, color.Darker(0.42f));
                canvas.Slab(face, ControlRadius - 2, color.Brighter(1.22f), color.Darker(0.1f));
                // A faint gloss over the upper half of the face.
                canvas.Slab(
                    face.Inset(5) with
                    {
                        Bottom = face.MidY,
                    },
                    ControlRadius - 7,
                    Color.White.WithAlpha(0.14f),
                    Color.White.WithAlpha(0.04f)
                );
                canvas.Rim(face, ControlRadius - 2, color.Brighter(1.3f).Lighter(0.35f), color.Brighter(1.1f));
            }
        );

    private static Sprite PaintSwitch(Color track, Color knob, float knobX) =>
        Sprite.Paint(
            120,
            64,
            canvas =>
            {
                var rect = SKRect.Create(120, 64);
                canvas.Slab(rect, 32, track.Darker(0.2f), track);
                canvas.Rim(rect, 32, track.Lighter(0.15f), track.Lighter(0.3f));
                PaintKnob(canvas, new SKPoint(knobX, 32), knob);
            }
        );

    private static void PaintKnob(SKCanvas canvas, SKPoint center, Color color)
    {
        const float Radius = 25;
        // An empty rectangle at the centre grows to 50 by 50, and a corner radius of half that
        // makes the slab a circle.
        SKRect disc = SKRect.Inflate(SKRect.Create(center, SKSize.Empty), Radius, Radius);
        canvas.Shadow(disc, Radius, blur: 2, drop: 2, alpha: 0.5f);
        canvas.Slab(disc, Radius, color, color.Darker(0.18f));
    }
}
