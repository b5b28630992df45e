namespace Orvanta.Platform.Input;

public enum InputEventKind { PointerDown, PointerUp, PointerMove, Wheel, KeyDown, KeyUp, KeyRepeat, Text }

/// <summary>
/// One input event from a host. Pointer positions are window pixels, y down; the app converts them to
/// interface units. Wheel deltas are in notches (positive: away from the user, scrolls up).
/// </summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    float X = 0,
    float Y = 0,
    float WheelX = 0,
    float WheelY = 0,
    Key Key = Key.None,
    KeyModifiers Modifiers = KeyModifiers.None,
    string? Text = null)
{
    public static InputEvent Down(float x, float y) => new(InputEventKind.PointerDown, x, y);
    public static InputEvent Up(float x, float y) => new(InputEventKind.PointerUp, x, y);
    public static InputEvent Move(float x, float y) => new(InputEventKind.PointerMove, x, y);
    public static InputEvent Scroll(float x, float y, float wheelY) => new(InputEventKind.Wheel, x, y, 0, wheelY);
    public static InputEvent KeyPress(Key key, KeyModifiers mods = KeyModifiers.None) => new(InputEventKind.KeyDown, Key: key, Modifiers: mods);
    public static InputEvent KeyRelease(Key key, KeyModifiers mods = KeyModifiers.None) => new(InputEventKind.KeyUp, Key: key, Modifiers: mods);
    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);
}
