using OpenCvSharp;
using Orvanta.Platform.Ar;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// One target prepared for matching: its picture scaled to a working width, and the picture's ORB
/// keypoints and descriptors, computed once when the target set is loaded.
/// </summary>
internal sealed class TargetModel : IDisposable
{
    /// <summary>The width the picture is brought to before its features are taken.</summary>
    public const int WorkingWidth = 480;

    private TargetModel(string name, float widthMm, Mat picture, Point2f[] points, Mat descriptors)
    {
        var size = picture.Size();
        Picture = picture;
        TrackPoints = Cv2.GoodFeaturesToTrack(picture, 400, 0.01, 8, null!, 5, false, 0);
        Name = name;
        WidthMm = widthMm;
        HeightMm = widthMm * size.Height / size.Width;
        Size = size;
        Points = points;
        Descriptors = descriptors;
        Corners = [new(0, 0), new(size.Width, 0), new(size.Width, size.Height), new(0, size.Height)];
    }

    public string Name { get; }
    public float WidthMm { get; }
    public float HeightMm { get; }

    /// <summary>The working picture's size; the model's points are in its pixels.</summary>
    public Size Size { get; }

    /// <summary>The working picture, grey; what a followed target is compared with.</summary>
    public Mat Picture { get; }

    /// <summary>Strong corners of the working picture, followed from frame to frame.</summary>
    public Point2f[] TrackPoints { get; }

    public Point2f[] Points { get; }
    public Mat Descriptors { get; }

    /// <summary>Top left, top right, bottom right, bottom left of the working picture.</summary>
    public Point2f[] Corners { get; }

    public static TargetModel Load(ImageTargetInfo info, ORB orb)
    {
        using var picture = Cv2.ImRead(info.ImagePath, ImreadModes.Grayscale);
        if (picture.Empty()) throw new InvalidDataException($"Target picture cannot be read: {info.ImagePath}");
        return FromPicture(info.Name, info.WidthMillimetres, picture, orb);
    }

    public static TargetModel FromPicture(string name, float widthMm, Mat grey, ORB orb)
    {
        var working = new Mat();
        var height = (int)Math.Round(grey.Rows * (double)WorkingWidth / grey.Cols);
        Cv2.Resize(grey, working, new Size(WorkingWidth, height), 0, 0, InterpolationFlags.Area);
        var descriptors = new Mat();
        orb.DetectAndCompute(working, null, out var keypoints, descriptors);
        if (keypoints.Length < 50)
        {
            working.Dispose();
            descriptors.Dispose();
            throw new InvalidDataException($"Target {name} has too few corners to be recognised ({keypoints.Length})");
        }
        return new TargetModel(name, widthMm, working, keypoints.Select(k => k.Pt).ToArray(), descriptors);
    }

    public void Dispose()
    {
        Descriptors.Dispose();
        Picture.Dispose();
    }
}
