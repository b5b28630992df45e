using System.Numerics;
using System.Text;
using Orvanta.Platform.Input;
using Raylib_cs;

namespace Orvanta.Desktop;

/// <summary>Reads the window's input of one frame as the app's input events (positions in render pixels).</summary>
internal sealed class RaylibInput
{
    private Vector2 _lastMouse = new(-1, -1);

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
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) events.Add(InputEvent.Down(x, y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) events.Add(InputEvent.Up(x, y));
        // The mouse's back button is the device's back key, like Escape.
        if (Raylib.IsMouseButtonPressed(MouseButton.Back)) events.Add(InputEvent.KeyPress(Key.Escape));
        if (Raylib.IsMouseButtonReleased(MouseButton.Back)) events.Add(InputEvent.KeyRelease(Key.Escape));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.Y != 0 || wheel.X != 0) events.Add(new InputEvent(InputEventKind.Wheel, x, y, wheel.X, wheel.Y));

        var mods = RaylibKeys.Modifiers();
        foreach (var (from, to) in RaylibKeys.Map)
        {
            if (Raylib.IsKeyPressed(from)) events.Add(InputEvent.KeyPress(to, mods));
            else if (Raylib.IsKeyPressedRepeat(from)) events.Add(new InputEvent(InputEventKind.KeyRepeat, Key: to, Modifiers: mods));
            if (Raylib.IsKeyReleased(from)) events.Add(InputEvent.KeyRelease(to, mods));
        }

        var text = new StringBuilder();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && (mods & KeyModifiers.Control) == 0) text.Append(char.ConvertFromUtf32(c));
        if (text.Length > 0) events.Add(InputEvent.Typed(text.ToString()));
    }

    public bool HasActivity(IReadOnlyList<InputEvent> events) => events.Count > 0;
}
