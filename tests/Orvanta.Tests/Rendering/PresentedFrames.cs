using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Tests.Rendering;

/// <summary>
/// Steps a headless app frame by frame, drawing each frame onto the kept window surface (only what changed)
/// and comparing it, pixel for pixel, with a whole repaint of the same frame. A difference is a change some
/// element did not report: the window would show a stale picture there.
/// </summary>
internal static class PresentedFrames
{
    /// <summary>Presents the frame as it stands and compares it with a whole repaint.</summary>
    public static void AssertCurrent(HeadlessHost host, string what)
    {
        var drawn = host.Present();
        using var whole = host.Snapshot();
        var window = host.Window;
        Assert.Equal((whole.Width, whole.Height), (window.Width, window.Height));
        var a = whole.GetPixelSpan();
        var b = window.GetPixelSpan();
        if (a.SequenceEqual(b)) return;
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1, count = 0;
        var first = new List<string>();
        for (var i = 0; i < a.Length; i += 4)
        {
            if (a.Slice(i, 4).SequenceEqual(b.Slice(i, 4))) continue;
            count++;
            var x = i / 4 % whole.Width;
            var y = i / 4 / whole.Width;
            if (first.Count < 4) first.Add($"({x},{y}) {Convert.ToHexString(a.Slice(i, 4))} drawn {Convert.ToHexString(b.Slice(i, 4))}");
            left = Math.Min(left, x); top = Math.Min(top, y); right = Math.Max(right, x); bottom = Math.Max(bottom, y);
        }
        var stem = Path.Combine(Path.GetTempPath(), "orvanta-dirty-" + string.Concat(what.Where(char.IsLetterOrDigit)));
        Save(whole, stem + ".whole.png");
        Save(window, stem + ".window.png");
        Assert.Fail($"{what}: {count} pixels differ from a whole repaint, within ({left},{top})-({right},{bottom}), first {string.Join(", ", first)}; drawn {string.Join(" ", drawn)}; pictures at {stem}.*.png");
    }

    /// <summary>Steps <paramref name="seconds"/> of frames, comparing every one.</summary>
    public static void Run(HeadlessHost host, double seconds, string what)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += HeadlessHost.FrameSeconds)
        {
            host.Step();
            AssertCurrent(host, what + " at " + t.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " s");
        }
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(path);
        data.SaveTo(f);
    }
}
