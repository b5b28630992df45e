/*
 * Compares rendered bitmaps with reference PNGs, or rewrites those references when the environment
 * asks for it. AssertMatches finds the file through Directory, then either saves the picture and
 * returns without comparing, or decodes the reference, checks the size and measures the difference
 * with Rms. A difference above Tolerance saves the actual picture to the temp folder and fails the
 * test with that path.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Orvanta.Tests.Statement.View;

/// <summary>
/// Compares a picture with a committed PNG by the root-mean-square difference of its channels (0..255).
/// With ORVANTA_REGENERATE_GOLDEN=1 the picture is written as the new reference instead.
/// </summary>
public static class GoldenImage
{
    /// <summary>
    /// The limit itself passes. A difference of 20 levels in all four channels over 1% of the
    /// pixels gives sqrt(0.01 * 400) = 2.0.
    /// </summary>
    public const double Tolerance = 2.0;

    /// <summary>
    /// The compiler fills in the source path of the calling file, so the default argument only
    /// leads to tests/Orvanta.Tests/Golden when the caller lies two folders below the project, as
    /// this file does. It also needs the source tree to be present where it was compiled.
    /// </summary>
    public static string Directory([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "Golden"));

    public static bool Regenerating => Environment.GetEnvironmentVariable("ORVANTA_REGENERATE_GOLDEN") == "1";

    public static void AssertMatches(SKBitmap actual, string name)
    {
        var path = Path.Combine(Directory(), name + ".png");
        if (Regenerating)
        {
            using var data = actual.Encode(SKEncodedImageFormat.Png, 100);
            using var f = File.Create(path);
            data.SaveTo(f);
            return;
        }
        Assert.True(File.Exists(path), "no golden image " + path + "; run the tests once with ORVANTA_REGENERATE_GOLDEN=1");
        using var expected = SKBitmap.Decode(path);
        // Rms walks the size of its first bitmap and reads the second at the same coordinates, so
        // equal sizes must be established first.
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var rms = Rms(expected, actual);
        if (rms > Tolerance)
        {
            var failed = Path.Combine(Path.GetTempPath(), name + ".actual.png");
            using var data = actual.Encode(SKEncodedImageFormat.Png, 100);
            using (var f = File.Create(failed)) data.SaveTo(f);
            Assert.Fail($"{name} differs from its golden image by RMS {rms:F2} (> {Tolerance}); the picture is at {failed}");
        }
    }

    public static double Rms(SKBitmap a, SKBitmap b)
    {
        double sum = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                sum += Sq(p.Red - q.Red) + Sq(p.Green - q.Green) + Sq(p.Blue - q.Blue) + Sq(p.Alpha - q.Alpha);
            }
        // Dividing by four channels per pixel makes the result a per-channel figure that does not
        // depend on picture size.
        return Math.Sqrt(sum / (4.0 * a.Width * a.Height));
    }

    private static double Sq(int d) => d * d;
}
