using System.Numerics;
using System.Text;
using Orvanta.Platform.Input;
using Raylib_cs;

namespace Orvanta.Desktop;

/// <summary>
/// Reads the window's input of one frame as the app's input events (positions in render pixels). The window
/// library reports key state once per frame, so a key pressed and released inside one frame would be lost:
/// key strokes are taken from its queue of pressed keys instead. Mouse buttons have no such queue there.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly Dictionary<int, Key> Keys = RaylibKeys.Map.ToDictionary(m => (int)m.From, m => m.To);
    private readonly HashSet<KeyboardKey> _strokes = [];
    private Vector2 _lastMouse = new(-1, -1);
    private bool _buttonDown;

    public void Collect(List<InputEvent> events, float pixelScaleX, float pixelScaleY)
    {
        var mouse = Raylib.GetMousePosition();
        var x = mouse.X * pixelScaleX;
        var y = mouse.Y * pixelScaleY;
        if (mouse != _lastMouse)
        {
            events.Add(InputEvent.Move(x, y));
            _lastMouse = mouse;
        }
        CollectButtons(events, x, y);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.Y != 0 || wheel.X != 0) events.Add(new InputEvent(InputEventKind.Wheel, x, y, wheel.X, wheel.Y));
        var mods = RaylibKeys.Modifiers();
        CollectKeys(events, mods);
        CollectText(events, mods);
    }

    private void CollectButtons(List<InputEvent> events, float x, float y)
    {
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed) { events.Add(InputEvent.Down(x, y)); _buttonDown = true; }
        if (released && _buttonDown) { events.Add(InputEvent.Up(x, y)); _buttonDown = false; }
        // The mouse's back button is the device's back key, like Escape.
        if (Raylib.IsMouseButtonPressed(MouseButton.Back)) events.Add(InputEvent.KeyPress(Key.Escape));
        if (Raylib.IsMouseButtonReleased(MouseButton.Back)) events.Add(InputEvent.KeyRelease(Key.Escape));
    }

    private void CollectKeys(List<InputEvent> events, KeyModifiers mods)
    {
        _strokes.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (!Keys.TryGetValue(k, out var key)) continue;
            _strokes.Add((KeyboardKey)k);
            events.Add(InputEvent.KeyPress(key, mods));
            // Pressed and already let go within this frame.
            if (!Raylib.IsKeyDown((KeyboardKey)k)) events.Add(InputEvent.KeyRelease(key, mods));
        }
        foreach (var (from, to) in RaylibKeys.Map)
        {
            if (_strokes.Contains(from)) continue;
            if (Raylib.IsKeyPressedRepeat(from)) events.Add(new InputEvent(InputEventKind.KeyRepeat, Key: to, Modifiers: mods));
            if (Raylib.IsKeyReleased(from)) events.Add(InputEvent.KeyRelease(to, mods));
        }
    }

    private static void CollectText(List<InputEvent> events, KeyModifiers mods)
    {
        var text = new StringBuilder();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && (mods & KeyModifiers.Control) == 0) text.Append(char.ConvertFromUtf32(c));
        if (text.Length > 0) events.Add(InputEvent.Typed(text.ToString()));
    }
}
