using Orvanta.Platform.Input;
using SkiaSharp;

namespace Orvanta.Desktop.Scripting;

/// <summary>What a script drives: the window's input queue, its size and its picture.</summary>
internal interface IScriptWindow
{
    /// <summary>Queues an event (positions in render pixels) for the next frame, behind the window's own input.</summary>
    void Inject(InputEvent ev);

    /// <summary>Render pixels per window pixel (more than 1 on high-DPI screens).</summary>
    float PixelScale { get; }

    /// <summary>The pointer's last position, in render pixels.</summary>
    (float X, float Y) Pointer { get; }

    void Resize(int width, int height);

    /// <summary>The picture on screen now.</summary>
    SKBitmap? Picture { get; }
}
