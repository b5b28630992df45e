namespace Orvanta.Platform.Ar;

/// <summary>The newest picture of a session, the targets seen in it and the camera that took it.</summary>
public sealed record ArSnapshot(ArFrame Frame, IReadOnlyList<TargetObservation> Targets, CameraIntrinsics Camera);
