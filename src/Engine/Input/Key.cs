namespace Aerowatch.Engine.Input;

/// <summary>The keys the game listens to on a desktop, beside touches.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    Left,
    Right,
    A,
    D,
    W,
    L,
    F12,
    Backquote,
    F2,
    F3,
    F4,
    F5,
    S,
    Z,
    Insert,
    Delete,

    /// <summary>Either control key.</summary>
    Control,
}
