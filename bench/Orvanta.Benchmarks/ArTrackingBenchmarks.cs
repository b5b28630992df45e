using BenchmarkDotNet.Attributes;
using OpenCvSharp;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Linux.Ar;

namespace Orvanta.Benchmarks;

/// <summary>
/// One 640×480 camera picture through the recogniser, from the colour picture to the targets' poses: a
/// detection from scratch (the first frame, or any frame while nothing is followed), a frame of an empty
/// desk, and a frame of following a found print; next to the bare grey conversion and ORB detection of
/// the same picture.
/// </summary>
[MemoryDiagnoser]
public class ArTrackingBenchmarks
{
    private Mat _frame = null!;
    private Mat _empty = null!;
    private Mat _grey = null!;
    private ORB _orb = null!;
    private TargetRecogniser _recogniser = null!;
    private TargetRecogniser _follower = null!;
    private CameraIntrinsics _camera;

    [GlobalSetup]
    public void Setup()
    {
        var folder = FindFolder();
        _frame = Cv2.ImRead(Path.Combine(folder, "demo-camera.png"), ImreadModes.Color);
        _empty = _frame.Clone();
        // The desk without its print: the region the print covers painted over as plain wood.
        Cv2.FillConvexPoly(_empty, new[] { new Point(170, 140), new Point(480, 160), new Point(500, 360), new Point(170, 345) }, new Scalar(70, 100, 140));
        _grey = new Mat();
        _orb = ORB.Create(1200, 1.2f, 8, 31, 0, 2, ORBScoreType.Harris, 31, 12);
        ImageTargetInfo[] targets =
        [
            new("Private", Path.Combine(folder, "target-group-1.png"), 160),
            new("Exclusive", Path.Combine(folder, "target-group-2.png"), 160),
            new("Special", Path.Combine(folder, "target-group-3.png"), 160),
        ];
        _recogniser = new TargetRecogniser(targets);
        _follower = new TargetRecogniser(targets) { DetectEvery = int.MaxValue };
        _camera = CameraIntrinsics.FromFieldOfView(_frame.Cols, _frame.Rows);
        Cv2.CvtColor(_frame, _grey, ColorConversionCodes.BGR2GRAY);
        if (_follower.Process(_grey, _camera).Count != 1) throw new InvalidOperationException("the demo print is not found");
    }

    [Benchmark(Baseline = true)]
    public int GreyAndOrbDetect()
    {
        Cv2.CvtColor(_frame, _grey, ColorConversionCodes.BGR2GRAY);
        return _orb.Detect(_grey).Length;
    }

    [Benchmark]
    public int ColdDetect()
    {
        Cv2.CvtColor(_frame, _grey, ColorConversionCodes.BGR2GRAY);
        return _recogniser.Detect(_grey, _camera).Count;
    }

    [Benchmark]
    public int EmptyDesk()
    {
        Cv2.CvtColor(_empty, _grey, ColorConversionCodes.BGR2GRAY);
        return _recogniser.Detect(_grey, _camera).Count;
    }

    [Benchmark]
    public int FollowFound()
    {
        Cv2.CvtColor(_frame, _grey, ColorConversionCodes.BGR2GRAY);
        return _follower.Process(_grey, _camera).Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _recogniser.Dispose();
        _follower.Dispose();
        _orb.Dispose();
        _frame.Dispose();
        _empty.Dispose();
        _grey.Dispose();
    }

    private static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "StreamingAssets", "ar");
            if (Directory.Exists(path)) return path;
        }
        throw new DirectoryNotFoundException("assets/StreamingAssets/ar");
    }
}
