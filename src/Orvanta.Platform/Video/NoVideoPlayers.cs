/*
 * Supplies players for a device without video: their state never changes, and Prepare or Play only
 * raises ErrorReceived with a fixed message, so callers need no separate path for a missing
 * decoder.
 */
using SkiaSharp;

namespace Orvanta.Platform.Video;

/// <summary>A device that cannot play video: every player fails to prepare and says so.</summary>
public sealed class NoVideoPlayers : IVideoPlayers
{
    public const string Reason = "Este computador não consegue reproduzir vídeos.";

    public IVideoPlayer Create() => new Player();

    private sealed class Player : IVideoPlayer
    {
        public string? Url { get; set; }
        public bool IsPrepared => false;
        public bool IsPlaying => false;
        public long Frame => 0;
        public long FrameCount => 0;
        public double FrameRate => 0;
        public SKImage? CurrentFrame => null;

        /// <summary>
        /// Handlers are discarded, since this player never raises the event.
        /// </summary>
        public event Action<IVideoPlayer>? Prepared
        {
            add { }
            remove { }
        }

        public event Action<IVideoPlayer>? SeekCompleted
        {
            add { }
            remove { }
        }

        public event Action<IVideoPlayer>? LoopPointReached
        {
            add { }
            remove { }
        }

        public event Action<IVideoPlayer, string>? ErrorReceived;

        /// <summary>
        /// Raised inside the call itself, not on a later tick, so a handler must be attached
        /// beforehand; each call reports again.
        /// </summary>
        public void Prepare() => ErrorReceived?.Invoke(this, Reason);
        public void Play() => Prepare();
        public void Pause() { }
        public void Stop() { }
        public void Seek(long frame) { }
        public void Dispose() { }
    }
}
