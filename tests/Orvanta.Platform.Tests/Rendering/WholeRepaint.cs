using Orvanta.Platform.Hosting;

namespace Orvanta.Platform.Tests.Rendering;

/// <summary>Presents a frame onto the kept window picture (only what changed) and compares it, pixel for pixel, with a whole repaint.</summary>
internal static class WholeRepaint
{
    public static void AssertPresentedMatches(HeadlessHost host, string what)
    {
        host.Present();
        using var whole = host.Snapshot();
        var a = whole.GetPixelSpan();
        var b = host.Window.GetPixelSpan();
        var differing = 0;
        for (var i = 0; i < a.Length; i += 4)
            if (!a.Slice(i, 4).SequenceEqual(b.Slice(i, 4))) differing++;
        Assert.True(differing == 0, $"{what}: {differing} pixels differ from a whole repaint");
    }
}
