using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Desktop;

/// <summary>
/// Shortens the way to the first frame: while the main thread opens the window, another core loads the type
/// faces, so drawing the login screen finds them ready. (Compiling every method ahead of its first call was
/// tried as well: it kept a dozen cores busy for twice the CPU time and did not bring the first frame sooner.)
/// </summary>
internal static class StartupWarmup
{
    public static Task Begin() => Task.Run(WarmFonts);

    private static void WarmFonts()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var paint = new SKPaint();
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            var font = FontLibrary.Font(weight, false, 30);
            surface.Canvas.DrawText("Acesse sua conta ã", 0, 30, SKTextAlign.Left, font, paint);
        }
    }
}
