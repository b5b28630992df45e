using OpenCvSharp;
using Orvanta.Platform.Ar;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>Where a session's pictures come from: a camera, or a file standing in for one.</summary>
internal interface IFrameSource : IDisposable
{
    /// <summary>Names the source for the screen.</summary>
    string Description { get; }

    bool IsFile { get; }

    /// <summary>How long to wait between pictures; zero when the source sets its own pace (a camera).</summary>
    TimeSpan Interval { get; }

    FocusMode FocusMode { get; }

    /// <summary>Reads the next picture (BGR) into <paramref name="into"/>; false when none came.</summary>
    bool Read(Mat into);

    bool TrySetFocusMode(FocusMode mode);
}
