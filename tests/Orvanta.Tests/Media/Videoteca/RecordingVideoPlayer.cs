/*
 * Stands in for a video player in tests that check which commands were given. Commands are written
 * to Calls in order and change only the simple state, such as IsPlaying and Frame. Events come
 * solely from the Raise methods, so the test decides when preparing, seeking or playing has
 * finished.
 */
using Orvanta.Platform.Video;
using SkiaSharp;

namespace Orvanta.Tests.Media.Videoteca;

/// <summary>
/// A player that plays nothing: it writes down every call ("play", "pause", "seek 42", "stop", "url …") and
/// raises its events when the test says. It is prepared only once the test calls <see cref="RaisePrepared"/>.
/// </summary>
public sealed class RecordingVideoPlayer : IVideoPlayer
{
    private string? _url;

    public List<string> Calls { get; } = [];

    public string? Url
    {
        get => _url;
        // Only records the address: it neither prepares nor resets the player.
        set
        {
            _url = value;
            Calls.Add("url " + value);
        }
    }

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    public long Frame { get; set; }
    public long FrameCount { get; set; }
    public double FrameRate => 30;
    public SKImage? CurrentFrame { get; set; }

    public event Action<IVideoPlayer>? Prepared;
    public event Action<IVideoPlayer>? SeekCompleted;
    public event Action<IVideoPlayer>? LoopPointReached;
    public event Action<IVideoPlayer, string>? ErrorReceived;

    /// <summary>The frames sought, in order.</summary>
    public IEnumerable<long> Seeks => Calls.Where(c => c.StartsWith("seek ", StringComparison.Ordinal)).Select(c => long.Parse(c[5..], System.Globalization.CultureInfo.InvariantCulture));

    public void Prepare() => Calls.Add("prepare");

    /// <summary>
    /// Counts as playing at once, even if the player has not been prepared.
    /// </summary>
    public void Play()
    {
        Calls.Add("play");
        IsPlaying = true;
    }

    public void Pause()
    {
        Calls.Add("pause");
        IsPlaying = false;
    }

    public void Stop()
    {
        Calls.Add("stop");
        IsPlaying = false;
        // The test must raise Prepared again after a stop; Frame and FrameCount keep their values.
        IsPrepared = false;
    }

    /// <summary>
    /// Frame moves at once, but SeekCompleted waits for RaiseSeekCompleted. Seek(42) thus records
    /// "seek 42" and Frame reads 42 while the seek is still pending for listeners.
    /// </summary>
    public void Seek(long frame)
    {
        Calls.Add("seek " + frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Frame = frame;
    }

    public void RaisePrepared(long frames)
    {
        // Count and flag are set before the event, so handlers already see a prepared player with
        // its length.
        FrameCount = frames;
        IsPrepared = true;
        Prepared?.Invoke(this);
    }

    public void RaiseSeekCompleted() => SeekCompleted?.Invoke(this);

    /// <summary>
    /// Raises the event only: IsPlaying and Frame stay as they are, so a test that needs the last
    /// frame sets it first.
    /// </summary>
    public void RaiseEnd() => LoopPointReached?.Invoke(this);

    public void RaiseError(string reason) => ErrorReceived?.Invoke(this, reason);

    /// <summary>
    /// The player owns the image placed in CurrentFrame, so a test must not use it after this.
    /// </summary>
    public void Dispose() => CurrentFrame?.Dispose();
}
