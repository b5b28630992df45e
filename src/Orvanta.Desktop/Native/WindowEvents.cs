using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvanta.Desktop.Native;

/// <summary>A mouse button or key change as the window system reported it, in order.</summary>
internal readonly record struct WindowEvent(bool IsKey, int Code, int Action, int Mods)
{
    public const int Release = 0, Press = 1, Repeat = 2;
}

/// <summary>
/// Our callbacks in front of the window library's own: every mouse button and key change is queued in order
/// (a press and release inside one frame both arrive), with the modifiers held at that moment, and any window
/// event at all is counted so that the host knows whether to wait. Each callback then calls the one it
/// replaced, so the library's own input state keeps working. One window per process.
/// </summary>
internal static unsafe class WindowEvents
{
    private static readonly List<WindowEvent> Queue = [];
    private static nint _button, _key, _char, _scroll, _cursor, _refresh, _size;

    public static bool Installed { get; private set; }

    /// <summary>Grows with every event the window system delivers.</summary>
    public static long Activity { get; private set; }

    /// <summary>Set when the window system asks for the picture again (uncovered, restored).</summary>
    public static bool RefreshRequested { get; set; }

    public static void Install(Glfw glfw)
    {
        var window = glfw.GetCurrentContext();
        if (window == 0 || Installed) return;
        _button = glfw.SetMouseButtonCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        _key = glfw.SetKeyCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        _char = glfw.SetCharCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, uint, void>)&OnChar);
        _scroll = glfw.SetScrollCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        _cursor = glfw.SetCursorPosCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnCursor);
        _refresh = glfw.SetWindowRefreshCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh);
        _size = glfw.SetFramebufferSizeCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, void>)&OnSize);
        Installed = true;
    }

    /// <summary>Moves the queued button and key changes into <paramref name="into"/>.</summary>
    public static void Drain(List<WindowEvent> into)
    {
        into.AddRange(Queue);
        Queue.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        Activity++;
        Queue.Add(new WindowEvent(false, button, action, mods));
        if (_button != 0) ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)_button)(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        Activity++;
        Queue.Add(new WindowEvent(true, key, action, mods));
        if (_key != 0) ((delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)_key)(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(nint window, uint codepoint)
    {
        Activity++;
        if (_char != 0) ((delegate* unmanaged[Cdecl]<nint, uint, void>)_char)(window, codepoint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        Activity++;
        if (_scroll != 0) ((delegate* unmanaged[Cdecl]<nint, double, double, void>)_scroll)(window, x, y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursor(nint window, double x, double y)
    {
        Activity++;
        if (_cursor != 0) ((delegate* unmanaged[Cdecl]<nint, double, double, void>)_cursor)(window, x, y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRefresh(nint window)
    {
        Activity++;
        RefreshRequested = true;
        if (_refresh != 0) ((delegate* unmanaged[Cdecl]<nint, void>)_refresh)(window);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSize(nint window, int width, int height)
    {
        Activity++;
        if (_size != 0) ((delegate* unmanaged[Cdecl]<nint, int, int, void>)_size)(window, width, height);
    }
}
