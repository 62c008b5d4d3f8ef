namespace Tarv.Engine.Widgets.Controls;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>How a control shows its state. A state without a sprite keeps the image's own.</summary>
public sealed record ControlStyle
{
    public static ControlStyle Default { get; } = new();

    public static ControlStyle None { get; } = new() { PressedTint = Color.White, DisabledTint = Color.White };

    public Sprite? HoveredSprite { get; init; }
    public Sprite? PressedSprite { get; init; }
    public Sprite? DisabledSprite { get; init; }

    // A tint can only darken: to light up under the pointer, darken the normal state or give a sprite.
    public Color NormalTint { get; init; } = Color.White;
    public Color HoveredTint { get; init; } = Color.White;
    public Color PressedTint { get; init; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledTint { get; init; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>How far the control's children sink while it is pressed.</summary>
    public float PressDepth { get; init; }

    internal (Sprite? Sprite, Color Tint) Of(ControlState state) =>
        state switch
        {
            ControlState.Hovered => (HoveredSprite, HoveredTint),
            ControlState.Pressed => (PressedSprite, PressedTint),
            ControlState.Disabled => (DisabledSprite, DisabledTint),
            _ => (null, NormalTint),
        };
}
