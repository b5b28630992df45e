/*
 * Draws camera frames whose contents are known exactly, so recognition results can be compared
 * with the truth. A caller usually makes a desk with Clutter, puts a picture on it with Place,
 * which returns the true corners and pose, and then softens it with Degrade. Place and Degrade
 * change the given frame, while Clutter and Grey return a new Mat that the caller must dispose.
 * Randomness comes from the Random passed in, so the same seed and the same order of calls give
 * the same frames.
 */
using System.Numerics;
using OpenCvSharp;
using Orvanta.Platform.Ar;

namespace Orvanta.Platform.Linux.Tests.Ar;

/// <summary>How one synthetic view of a target is taken.</summary>
internal sealed record CameraView(float WidthPx, float YawDeg, float PitchDeg, float RollDeg, double Blur, double Noise);

/// <summary>
/// Camera frames made for the recognition tests: a cluttered desk of random shapes, lines and text, with
/// or without a printed picture placed at a known pose and seen through a 60° camera, then blurred and noised.
/// </summary>
internal static class SyntheticFrames
{
    public const int Width = 640;
    public const int Height = 480;

    /// <summary>
    /// Place projects with these intrinsics, so a recogniser must be given the same ones for its
    /// poses to be comparable.
    /// </summary>
    public static readonly CameraIntrinsics Camera = CameraIntrinsics.FromFieldOfView(Width, Height);

    private static readonly string[] Words = ["Relatorio", "Vendas 2026", "Meta", "ORVANTA", "Seguros", "Q3", "Reuniao 14h", "PRIVADO", "Excel"];

    public static Mat Clutter(Random random)
    {
        // The background keeps to middle tones, 60 to 199, while the shapes drawn on it range from
        // 0 to 254, since the upper bound of Random.Next is exclusive.
        var frame = new Mat(Height, Width, MatType.CV_8UC3, RandomColour(random, 60, 200));
        for (var i = 0; i < 40; i++)
        {
            var colour = RandomColour(random, 0, 255);
            var p = new Point(random.Next(Width), random.Next(Height));
            switch (random.Next(5))
            {
                case 0:
                    // A thickness of -1 fills the shape; otherwise only its outline is drawn.
                    // Shapes that reach past the edge are clipped by OpenCV.
                    Cv2.Rectangle(frame, new Rect(p.X, p.Y, 10 + random.Next(120), 10 + random.Next(90)), colour, random.Next(2) == 0 ? -1 : 2);
                    break;
                case 1:
                    Cv2.Circle(frame, p, 5 + random.Next(50), colour, random.Next(2) == 0 ? -1 : 3, LineTypes.AntiAlias);
                    break;
                case 2:
                    Cv2.Line(frame, p, new Point(random.Next(Width), random.Next(Height)), colour, 1 + random.Next(4), LineTypes.AntiAlias);
                    break;
                case 3:
                    Cv2.PutText(frame, Words[random.Next(Words.Length)], p, HersheyFonts.HersheySimplex, 0.4 + random.NextDouble(), colour, 1 + random.Next(2), LineTypes.AntiAlias);
                    break;
                default:
                    // Three points always form a convex shape, which FillConvexPoly requires; a
                    // fourth random point could break that.
                    Point[] poly = [p, new(p.X + random.Next(-60, 60), p.Y + random.Next(-60, 60)), new(p.X + random.Next(-60, 60), p.Y + random.Next(-60, 60))];
                    Cv2.FillConvexPoly(frame, poly, colour, LineTypes.AntiAlias);
                    break;
            }
        }
        return frame;
    }

    /// <summary>The picture placed on <paramref name="frame"/> at the view's pose; returns its corners and the pose.</summary>
    public static (Point2f[] Corners, Pose3 Pose) Place(Mat frame, Mat picture, float widthMm, CameraView view, Vector2 centre)
    {
        // Keeps the picture's proportions: 1200 by 840 pixels at 160 mm wide gives 112 mm.
        var heightMm = widthMm * picture.Rows / picture.Cols;
        var rotation = Quaternion.CreateFromYawPitchRoll(view.YawDeg * MathF.PI / 180, view.PitchDeg * MathF.PI / 180, view.RollDeg * MathF.PI / 180);
        // The distance that makes the print about WidthPx wide when seen face on.
        var z = Camera.Fx * widthMm / view.WidthPx;
        // Back-projects the wanted centre to depth z. With 160 mm shown 320 pixels wide, z / Fx is
        // 0.5, so a centre 20 pixels right of Cx lies 10 mm to the right.
        var position = new Vector3((centre.X - Camera.Cx) * z / Camera.Fx, (centre.Y - Camera.Cy) * z / Camera.Fy, z);
        var pose = new Pose3(position, rotation);
        float w = widthMm / 2, h = heightMm / 2;
        // Top left, top right, bottom right, bottom left, with Y pointing down. The source corners
        // below must keep this order, or the picture is warped mirrored or twisted.
        Vector3[] local = [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)];
        var corners = local.Select(l => Camera.Project(pose.Apply(l))).Select(p => new Point2f(p.X, p.Y)).ToArray();
        Point2f[] source = [new(0, 0), new(picture.Cols, 0), new(picture.Cols, picture.Rows), new(0, picture.Rows)];
        using var h3 = Cv2.GetPerspectiveTransform(source, corners);
        // The transparent border leaves pixels outside the print as they were; another mode would
        // paint over the desk.
        Cv2.WarpPerspective(picture, frame, h3, frame.Size(), InterpolationFlags.Area, BorderTypes.Transparent);
        return (corners, pose);
    }

    /// <summary>Camera softness and sensor noise.</summary>
    public static void Degrade(Mat frame, double blur, double noise, Random random)
    {
        // An empty kernel size makes OpenCV derive it from the blur's sigma.
        if (blur > 0) Cv2.GaussianBlur(frame, frame, new Size(0, 0), blur);
        if (noise <= 0) return;
        // Signed 16-bit values hold the negative half of the noise. Converting back to 8 bits
        // saturates, so 250 + 12 becomes 255 instead of wrapping round.
        using var n = new Mat(frame.Size(), MatType.CV_16SC3);
        // Randn draws from OpenCV's own generator, so it is seeded from the caller's Random to
        // stay repeatable.
        Cv2.SetTheRNG((ulong)random.Next(1, int.MaxValue));
        Cv2.Randn(n, Scalar.All(0), Scalar.All(noise));
        using var wide = new Mat();
        frame.ConvertTo(wide, MatType.CV_16SC3);
        Cv2.Add(wide, n, wide);
        wide.ConvertTo(frame, MatType.CV_8UC3);
    }

    public static Mat Grey(Mat bgr)
    {
        var grey = new Mat();
        Cv2.CvtColor(bgr, grey, ColorConversionCodes.BGR2GRAY);
        return grey;
    }

    private static Scalar RandomColour(Random random, int low, int high) =>
        new(random.Next(low, high), random.Next(low, high), random.Next(low, high));
}
