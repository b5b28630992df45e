/*
 * Generates labelled frames for measuring recognition: Positives yields real targets with their
 * true corners and pose, and Negatives yields frames in which nothing should be recognised. Both
 * are lazy and build each frame as the caller asks for it, from one Random seeded at the start, so
 * adding or reordering draws changes the frames that follow. Each yielded Mat belongs to the
 * caller, who must dispose it.
 */
using System.Numerics;
using OpenCvSharp;
using Orvanta.ArTargets;
using Orvanta.Platform.Ar;
using SkiaSharp;

namespace Orvanta.Platform.Linux.Tests.Ar;

/// <summary>One frame of the synthetic set: what is in it, where, and the frame itself (BGR).</summary>
internal sealed record SyntheticCase(string? Target, Point2f[]? Corners, Pose3? Pose, CameraView? View, string Label, Mat Frame);

/// <summary>
/// The recognition set: every target under a spread of sizes, tilts, turns, blur and noise over clutter,
/// and frames that hold no target: clutter alone, and look-alikes drawn in the same style with another
/// pattern, the same colours and near names.
/// </summary>
internal static class SyntheticSet
{
    public static readonly float[] Widths = [150, 220, 320, 440];
    /// <summary>
    /// Blur is a Gaussian sigma in pixels and noise a standard deviation in grey levels, as Degrade
    /// uses them.
    /// </summary>
    public static readonly (double Blur, double Noise)[] Degradations = [(0, 0), (0.8, 4), (1.5, 8), (2.2, 12)];

    public static IEnumerable<SyntheticCase> Positives(int perTarget, int seed)
    {
        var random = new Random(seed);
        foreach (var target in ArAssets.Targets)
        {
            using var picture = Cv2.ImRead(target.ImagePath, ImreadModes.Color);
            for (var i = 0; i < perTarget; i++)
            {
                // Degradation changes with every frame and width after every fourth, so 16 frames
                // per target cover each pairing once. Frame 5, for example, gets blur 0.8, noise 4
                // and width 220.
                var (blur, noise) = Degradations[i % Degradations.Length];
                var view = new CameraView(Widths[i / Degradations.Length % Widths.Length], Uniform(random, -45, 45), Uniform(random, -45, 45),
                    Uniform(random, -180, 180), blur, noise);
                var frame = SyntheticFrames.Clutter(random);
                // Up to 70 pixels sideways and 50 up or down from the middle of the frame. At
                // width 440 a turned print can reach past the edge, so true corners may lie
                // outside the frame.
                var centre = new Vector2(Uniform(random, 250, 390), Uniform(random, 190, 290));
                var (corners, pose) = SyntheticFrames.Place(frame, picture, target.WidthMillimetres, view, centre);
                SyntheticFrames.Degrade(frame, view.Blur, view.Noise, random);
                yield return new SyntheticCase(target.Name, corners, pose, view, $"{target.Name} {view}", frame);
            }
        }
    }

    /// <summary>
    /// Yields clutterOnly frames of bare desk, then perLookAlike frames for each of the three
    /// look-alikes. Target, Corners and Pose are null throughout; look-alikes do carry their View,
    /// which helps to explain a false match.
    /// </summary>
    public static IEnumerable<SyntheticCase> Negatives(int clutterOnly, int perLookAlike, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < clutterOnly; i++)
        {
            var frame = SyntheticFrames.Clutter(random);
            SyntheticFrames.Degrade(frame, 0.8, 4, random);
            yield return new SyntheticCase(null, null, null, null, "clutter " + i, frame);
        }
        (string Name, SKColor Colour, int Seed)[] lookAlikes =
            [("PRIVADO", SKColors.Black, 9001), ("EXCLUSIVO", new SKColor(0, 98, 167), 9002), ("ESPECIAL", new SKColor(164, 204, 32), 9003)];
        var font = TargetSet.FindFont(AppContext.BaseDirectory);
        foreach (var (name, colour, lookSeed) in lookAlikes)
        {
            using var art = TargetArt.Draw(name, colour, lookSeed, font);
            using var picture = ToBgr(art);
            for (var i = 0; i < perLookAlike; i++)
            {
                var view = new CameraView(Widths[i % Widths.Length], Uniform(random, -35, 35), Uniform(random, -35, 35), Uniform(random, -180, 180), 0.8, 4);
                var frame = SyntheticFrames.Clutter(random);
                // The returned corners and pose are dropped, since no recogniser should report
                // them.
                SyntheticFrames.Place(frame, picture, 160, view, new Vector2(320, 240));
                SyntheticFrames.Degrade(frame, view.Blur, view.Noise, random);
                yield return new SyntheticCase(null, null, null, view, $"look-alike {name} {view}", frame);
            }
        }
    }

    public static Mat ToBgr(SKBitmap bitmap)
    {
        // Wraps the bitmap's pixels without copying them, so the bitmap must stay alive until the
        // conversion is done. RowBytes carries any row padding. The conversion below takes the
        // bytes to be in RGBA order.
        using var rgba = Mat.FromPixelData(bitmap.Height, bitmap.Width, MatType.CV_8UC4, bitmap.GetPixels(), bitmap.RowBytes);
        var bgr = new Mat();
        Cv2.CvtColor(rgba, bgr, ColorConversionCodes.RGBA2BGR);
        return bgr;
    }

    private static float Uniform(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
