namespace Orvanta.Platform.Ar;

/// <summary>What a session opens: the targets to look for and where its pictures come from.</summary>
public sealed record ArSessionOptions(IReadOnlyList<ImageTargetInfo> Targets)
{
    /// <summary>The camera device (index of /dev/videoN), tried first; a negative index opens no camera.</summary>
    public int CameraIndex { get; init; }

    /// <summary>A picture or video file to use as the camera's picture when the camera cannot be opened; empty: none.</summary>
    public string FileSource { get; init; } = "";

    /// <summary>The camera's measured intrinsics; null: a pinhole with a 60° horizontal field of view. Scaled to the picture's size.</summary>
    public CameraIntrinsics? Calibration { get; init; }
}
