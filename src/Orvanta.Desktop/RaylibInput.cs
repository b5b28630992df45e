using System.Numerics;
using System.Text;
using Orvanta.Desktop.Native;
using Orvanta.Platform.Input;
using Raylib_cs;

namespace Orvanta.Desktop;

/// <summary>
/// Reads the window's input of one frame as the app's input events (positions in render pixels). The window
/// library reports button and key state once per frame, so a click or a key stroke pressed and released inside
/// one frame (a touchpad tap, a quick Ctrl+V) would be lost: buttons and keys come from the queue of
/// <see cref="WindowEvents"/> when it could be installed, each with the modifiers held at that moment. Without
/// it, keys come from the library's queue of pressed keys and buttons from the per-frame state.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly Dictionary<int, Key> Keys = RaylibKeys.Map.ToDictionary(m => (int)m.From, m => m.To);
    private readonly HashSet<KeyboardKey> _strokes = [];
    private readonly List<WindowEvent> _queued = [];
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
        var mods = RaylibKeys.Modifiers();
        if (WindowEvents.Installed) CollectQueued(events, x, y);
        else
        {
            CollectButtons(events, x, y);
            CollectKeys(events, mods);
        }
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.Y != 0 || wheel.X != 0) events.Add(new InputEvent(InputEventKind.Wheel, x, y, wheel.X, wheel.Y));
        CollectText(events, mods);
    }

    private void CollectQueued(List<InputEvent> events, float x, float y)
    {
        _queued.Clear();
        WindowEvents.Drain(_queued);
        foreach (var e in _queued)
        {
            var mods = (KeyModifiers)(e.Mods & 7);
            if (e.IsKey)
            {
                if (!Keys.TryGetValue(e.Code, out var key)) continue;
                var kind = e.Action switch
                {
                    WindowEvent.Press => InputEventKind.KeyDown,
                    WindowEvent.Repeat => InputEventKind.KeyRepeat,
                    _ => InputEventKind.KeyUp,
                };
                events.Add(new InputEvent(kind, Key: key, Modifiers: mods));
            }
            else if (e.Code == (int)MouseButton.Left)
            {
                if (e.Action == WindowEvent.Press) { events.Add(InputEvent.Down(x, y)); _buttonDown = true; }
                else if (_buttonDown) { events.Add(InputEvent.Up(x, y)); _buttonDown = false; }
            }
            else if (e.Code == (int)MouseButton.Back)
            {
                // The mouse's back button is the device's back key, like Escape.
                events.Add(e.Action == WindowEvent.Press ? InputEvent.KeyPress(Key.Escape, mods) : InputEvent.KeyRelease(Key.Escape, mods));
            }
        }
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
