using Raylib_cs;

namespace Orvanta.Desktop.Audio;

/// <summary>The window's sound device, opened on first use; a machine without one plays videos silently.</summary>
internal static class RaylibAudioDevice
{
    private static bool _tried;
    private static bool _ready;

    public static bool Ready
    {
        get
        {
            if (_tried) return _ready;
            _tried = true;
            Raylib.InitAudioDevice();
            _ready = Raylib.IsAudioDeviceReady();
            return _ready;
        }
    }

    public static void Close()
    {
        if (_ready) Raylib.CloseAudioDevice();
        _ready = false;
    }
}
