using SkiaSharp;

namespace Orvanta.Platform.Video;

/// <summary>
/// Plays one video from a file or an http(s) address. Every member is used on the main thread and every
/// event is raised there. <see cref="Prepare"/> opens the source and raises <see cref="Prepared"/> once the
/// first frame and the length are known; <see cref="Play"/> before that plays as soon as it is prepared.
/// </summary>
public interface IVideoPlayer : IDisposable
{
    /// <summary>A file path or an http(s) address; other schemes are refused with <see cref="ErrorReceived"/>.</summary>
    string? Url { get; set; }

    bool IsPrepared { get; }

    bool IsPlaying { get; }

    /// <summary>The frame on show, from 0.</summary>
    long Frame { get; }

    /// <summary>The number of frames; 0 while unknown.</summary>
    long FrameCount { get; }

    /// <summary>Frames per second; 0 while unknown.</summary>
    double FrameRate { get; }

    /// <summary>The picture of the frame on show; none before the first frame.</summary>
    SKImage? CurrentFrame { get; }

    event Action<IVideoPlayer>? Prepared;

    /// <summary>A new picture is on show (or none); what draws the picture asks for a redraw of itself.</summary>
    event Action<IVideoPlayer>? FrameShown { add { } remove { } }

    event Action<IVideoPlayer>? SeekCompleted;

    /// <summary>The last frame has been shown.</summary>
    event Action<IVideoPlayer>? LoopPointReached;

    /// <summary>The source cannot be opened or decoded; the text says why, in pt-BR.</summary>
    event Action<IVideoPlayer, string>? ErrorReceived;

    void Prepare();

    void Play();

    void Pause();

    /// <summary>Stops and releases the source; the player can be prepared again.</summary>
    void Stop();

    /// <summary>Moves to <paramref name="frame"/>; raises <see cref="SeekCompleted"/> when it is on show.</summary>
    void Seek(long frame);
}
