namespace Tarv.Engine.Inputs;

/// <summary>The keys that the game listens to. A modifier stands for both its left and its right key.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    Alt,
    RightMouseButton,
    A,
    C,
    D,
    F,
    S,
    V,
    W,
    X,
}
