namespace Orvanta.Platform.Core;

/// <summary>Frame time: every timer, tween and delay asks this clock, never the wall clock.</summary>
public sealed class FrameClock
{
    /// <summary>Seconds of frame time since the app started.</summary>
    public double Time { get; private set; }

    /// <summary>Duration of the last frame, in seconds.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(double seconds)
    {
        if (seconds < 0) seconds = 0;
        DeltaTime = (float)seconds;
        Time += seconds;
        FrameCount++;
    }
}
