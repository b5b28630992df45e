using OpenCvSharp;
using Orvanta.Platform.Ar;
using SkiaSharp;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// Recognises the targets of a set in a stream of grey frames. A frame without a followed target gets a
/// full detection; a target seen in the last frame is followed by optical flow, which is far cheaper and
/// steadier, with a detection every <see cref="DetectEvery"/> frames for the targets not followed.
/// Not thread-safe: one worker feeds it.
/// </summary>
internal sealed class TargetRecogniser : IDisposable
{
    private readonly List<TargetModel> _models;
    private readonly TargetDetector _detector = new();
    private readonly Dictionary<TargetModel, TargetSighting> _tracks = [];
    private Size _size;
    private int _sinceDetect;

    public TargetRecogniser(IReadOnlyList<ImageTargetInfo> targets)
    {
        using var orb = TargetDetector.CreateModelOrb();
        _models = [];
        try
        {
            foreach (var target in targets) _models.Add(TargetModel.Load(target, orb));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public int DetectEvery { get; init; } = 10;

    public IReadOnlyList<TargetModel> Models => _models;

    /// <summary>Where the targets are in this frame, following the ones seen in the last.</summary>
    public IReadOnlyList<TargetObservation> Process(Mat grey, CameraIntrinsics camera)
    {
        if (_size == grey.Size())
        {
            foreach (var (model, last) in _tracks.ToList())
            {
                var next = TargetFlowTracker.Follow(grey, last);
                if (next == null) _tracks.Remove(model);
                else _tracks[model] = next;
            }
        }
        else
        {
            _tracks.Clear();
        }
        _sinceDetect++;
        if (_tracks.Count < _models.Count && (_tracks.Count == 0 || _sinceDetect >= DetectEvery)) Refresh(grey);
        _size = grey.Size();
        return _tracks.Values.Select(s => Observe(s, camera)).ToList();
    }

    /// <summary>One detection from scratch, forgetting what was followed; what a first frame costs.</summary>
    public IReadOnlyList<TargetObservation> Detect(Mat grey, CameraIntrinsics camera)
    {
        Reset();
        return Process(grey, camera);
    }

    public void Reset()
    {
        _tracks.Clear();
        _size = default;
    }

    // Looks for the targets not followed now; a fresh find is refined by one step of following, which
    // places its corners closer than the feature fit does.
    private void Refresh(Mat grey)
    {
        _sinceDetect = 0;
        var missing = _models.Where(m => !_tracks.ContainsKey(m)).ToList();
        foreach (var sighting in _detector.Detect(grey, missing))
            _tracks[sighting.Model] = TargetFlowTracker.Follow(grey, sighting) ?? sighting;
    }

    private static TargetObservation Observe(TargetSighting s, CameraIntrinsics camera)
    {
        var pose = TargetPose.Solve(s.Corners, s.Model.WidthMm, s.Model.HeightMm, camera);
        return new TargetObservation(s.Model.Name, s.Corners.Select(c => new SKPoint(c.X, c.Y)).ToArray(), pose);
    }

    public void Dispose()
    {
        Reset();
        _detector.Dispose();
        foreach (var model in _models) model.Dispose();
    }
}
