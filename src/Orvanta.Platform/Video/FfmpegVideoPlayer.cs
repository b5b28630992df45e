using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;
using SkiaSharp;

namespace Orvanta.Platform.Video;

/// <summary>
/// A video player over the ffmpeg program: the probe gives the size, rate and length, one process decodes the
/// pictures and another the sound. Decoded frames wait in a few reusable buffers; once a frame the player's
/// clock shows the frame due at the video's rate. Every event is raised from <see cref="Tick"/>, on the main thread.
/// While it plays it holds the screen on through the device's screen-saver service.
/// </summary>
public sealed class FfmpegVideoPlayer : IVideoPlayer
{
    public const string RefusedSource = "Este vídeo não pode ser aberto: só são aceitos arquivos deste computador e endereços http ou https.";
    public const string Unreadable = "Não foi possível abrir o vídeo: o arquivo não é um vídeo ou não está acessível.";
    public const string Interrupted = "A reprodução do vídeo foi interrompida por um erro na leitura.";

    private readonly FfmpegTools _tools;
    private readonly IAudioSink _audio;
    private readonly Action _wake;
    private readonly Action<FfmpegVideoPlayer> _disposed;
    private readonly Log? _log;
    private readonly Func<IScreenSaverInhibitor?>? _screenSaver;
    private IDisposable? _awake;
    private CancellationTokenSource? _opening;
    private string? _input;
    private VideoInfo? _info;
    private volatile VideoInfo? _probed;
    private volatile bool _probeFailed;
    private FrameDecoder? _decoder;
    private AudioFeeder? _feeder;
    private VideoFrame? _shown;
    private SKImage? _image;
    private bool _playWanted;
    private bool _unreported;
    private bool _seeking;
    /// <summary>
    /// Marks the restart made by Play at the end of the video, which must not raise SeekCompleted.
    /// </summary>
    private bool _quietSeek;
    private double _now;
    /// <summary>
    /// With _clockFrame, the clock's anchor: that frame counts as shown at this time, and due
    /// frames are reckoned from the pair.
    /// </summary>
    private double _clockStart;
    private long _clockFrame;

    internal FfmpegVideoPlayer(FfmpegTools tools, IAudioSink audio, Action wake, Action<FfmpegVideoPlayer> disposed, Log? log,
        Func<IScreenSaverInhibitor?>? screenSaver = null)
    {
        _screenSaver = screenSaver;
        _tools = tools;
        _audio = audio;
        _wake = wake;
        _disposed = disposed;
        _log = log;
    }

    public string? Url { get; set; }
    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    public long Frame { get; private set; }
    public long FrameCount { get; private set; }
    public double FrameRate { get; private set; }
    public SKImage? CurrentFrame => _image;

    /// <summary>Frames never shown because playback fell more than <see cref="LateLimit"/> behind (a stalled machine).</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>Frames put on show since the player was last stopped.</summary>
    public long ShownFrames { get; private set; }

    public event Action<IVideoPlayer>? Prepared;
    public event Action<IVideoPlayer>? FrameShown;
    public event Action<IVideoPlayer>? SeekCompleted;
    public event Action<IVideoPlayer>? LoopPointReached;
    public event Action<IVideoPlayer, string>? ErrorReceived;

    public void Prepare()
    {
        // _opening stays set after a successful probe, so a repeated call does nothing until Stop;
        // a failed probe clears it and allows another try.
        if (_opening != null || IsPrepared) return;
        _input = VideoSource.DecoderInput(Url);
        if (_input == null)
        {
            Fail(RefusedSource, "refused video source " + (Url ?? "(none)"));
            return;
        }
        var opening = _opening = new CancellationTokenSource();
        var input = _input;
        _ = Task.Run(async () =>
        {
            try
            {
                var info = await VideoProbe.RunAsync(_tools, input, opening.Token).ConfigureAwait(false);
                if (info == null) _probeFailed = true;
                else _probed = info;
            }
            catch (OperationCanceledException) { return; }
            catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
            {
                _probeFailed = true;
            }
            _wake();
        });
    }

    public void Play()
    {
        if (!IsPrepared)
        {
            _playWanted = true;
            Prepare();
            return;
        }
        if (IsPlaying) return;
        if (_decoder is { Ended: true } d && !d.TryPeek(out _) && Frame >= FrameCount - 1)
        {
            // Played to its end: play again from the start, the clock starting when the first frame is back.
            Restart(0);
            _seeking = _quietSeek = true;
        }
        SetPlaying(true);
        _unreported = true;
        _clockStart = _now;
        _clockFrame = Frame;
        _audio.Resume();
    }

    public void Pause()
    {
        _playWanted = false;
        if (!IsPlaying) return;
        SetPlaying(false);
        _audio.Pause();
    }

    public void Stop()
    {
        if (_unreported) LogPlayback("stopped");
        _playWanted = false;
        SetPlaying(false);
        IsPrepared = false;
        _seeking = _quietSeek = false;
        _opening?.Cancel();
        _opening?.Dispose();
        _opening = null;
        _probed = null;
        _probeFailed = false;
        _info = null;
        CloseDecoders();
        ShowFrame(null);
        Frame = 0;
        FrameCount = 0;
        FrameRate = 0;
        ShownFrames = DroppedFrames = 0;
    }

    /// <summary>One line per playback, never one per frame: how many frames were shown and how many skipped.</summary>
    private void LogPlayback(string how)
    {
        _log?.Debug($"Video {how}: {ShownFrames} frames shown of {FrameCount}, {DroppedFrames} dropped");
        _unreported = false;
    }

    /// <summary>
    /// Does nothing until prepared. The target is clamped: with 300 frames, 500 becomes 299 and -5
    /// becomes 0. The old picture stays on show until the new one is decoded.
    /// </summary>
    public void Seek(long frame)
    {
        if (!IsPrepared || _info == null) return;
        var last = Math.Max(0, FrameCount - 1);
        Restart(Math.Clamp(frame, 0, last));
        _seeking = true;
        _quietSeek = false;
    }

    /// <summary>Moves the player to <paramref name="now"/> (seconds of the app's frame clock): raises what has happened and shows the frame due.</summary>
    public void Tick(double now)
    {
        _now = now;
        _audio.Pump();
        if (_opening != null && _info == null) TickOpening();
        var decoder = _decoder;
        if (decoder == null || _info == null) return;
        if (!IsPrepared || _seeking)
        {
            if (decoder.TryTake(out var first))
            {
                ShowFrame(first);
                _clockStart = now;
                _clockFrame = first.Index;
                if (!IsPrepared)
                {
                    IsPrepared = true;
                    Prepared?.Invoke(this);
                    if (_playWanted) Play();
                }
                else
                {
                    _seeking = false;
                    if (_quietSeek) _quietSeek = false;
                    else SeekCompleted?.Invoke(this);
                }
            }
            else if (decoder.Ended) EndOrFail(decoder);
            return;
        }
        if (!IsPlaying) return;
        if (decoder.TryPeek(out var next) && DueIn(next, now) <= 0)
        {
            decoder.TryTake(out next);
            // One frame a tick, so a late tick is made up by the next ones; only a stall longer than
            // LateLimit skips frames, to the last one due.
            while (-DueIn(next, now) > LateLimit && decoder.TryPeek(out var later) && DueIn(later, now) <= 0)
            {
                decoder.TryTake(out later);
                decoder.Release(next);
                DroppedFrames++;
                next = later;
            }
            ShowFrame(next);
        }
        else if (decoder.Ended && !decoder.TryPeek(out _)) EndOrFail(decoder);
    }

    /// <summary>The decoder has filled every frame it may run ahead by (or has nothing more to give).</summary>
    internal bool DecoderFull => _decoder is not { } d || d.Full;

    /// <summary>How late a frame may be shown before the player skips ahead to the frame due.</summary>
    public const double LateLimit = 0.1;

    /// <summary>A frame counts as due this long before its time: a tick that wakes a hair early still shows it.</summary>
    private const double Early = 0.002;

    /// <summary>Seconds of the frame clock until <paramref name="frame"/> falls due; 0 or less when it is due.</summary>
    private double DueIn(VideoFrame frame, double now) => _clockStart + (frame.Index - _clockFrame) / FrameRate - Early - now;

    /// <summary>
    /// Seconds of the frame clock until this player needs a tick to show its next frame (0: now), or null when
    /// it waits for nothing but its decoder, which wakes the main loop itself. A video with sound is ticked at
    /// least every <see cref="SoundPumpSeconds"/>, so a slow picture rate never starves the sound device.
    /// </summary>
    public double? NextTickIn
    {
        get
        {
            if (!IsPlaying || _seeking) return null;
            double? due = _decoder is { } decoder && decoder.TryPeek(out var next) ? Math.Max(0, DueIn(next, _now)) : null;
            if (_info is { HasAudio: true }) due = Math.Min(due ?? SoundPumpSeconds, SoundPumpSeconds);
            return due;
        }
    }

    /// <summary>The longest wait between two hand-overs of sound to the device (its buffers hold about 85 ms each).</summary>
    public const double SoundPumpSeconds = 0.03;

    /// <summary>The screen stays on from the moment a video plays until it pauses, stops, ends or is disposed.</summary>
    private void SetPlaying(bool playing)
    {
        IsPlaying = playing;
        if (playing) _awake ??= _screenSaver?.Invoke()?.Inhibit(KeepAwakeReason);
        else
        {
            _awake?.Dispose();
            _awake = null;
        }
    }

    public const string KeepAwakeReason = "Vídeo em reprodução";

    private void TickOpening()
    {
        // _opening is cleared before the error is raised, so a handler may call Prepare again.
        if (_probeFailed)
        {
            _opening?.Dispose();
            _opening = null;
            _probeFailed = false;
            Fail(Unreadable, "video probe failed for " + Url);
            return;
        }
        if (_probed is not { } info) return;
        _info = info;
        FrameRate = info.FrameRate;
        FrameCount = info.FrameCount;
        Restart(0);
    }

    private void EndOrFail(FrameDecoder decoder)
    {
        if (decoder.Failed || !IsPrepared && _shown == null)
        {
            var text = decoder.ErrorText;
            var wasPrepared = IsPrepared;
            Stop();
            Fail(wasPrepared ? Interrupted : Unreadable, "video decoding failed: " + text);
            return;
        }
        if (_seeking)
        {
            // A seek past the last decodable frame: the last frame shown stays.
            _seeking = false;
            SeekCompleted?.Invoke(this);
            return;
        }
        if (!IsPlaying) return;
        SetPlaying(false);
        _audio.Pause();
        if (Frame + 1 != FrameCount) FrameCount = Frame + 1;
        LogPlayback("ended");
        LoopPointReached?.Invoke(this);
    }

    private void Restart(long frame)
    {
        CloseDecoders();
        _audio.Clear();
        if (_info == null || _input == null) return;
        _decoder = new FrameDecoder(_tools, _input, _info, frame, _wake);
        if (_info.HasAudio) _feeder = new AudioFeeder(_tools, _input, _info, frame, _audio);
        // The new feeder may already be queuing sound, which must stay unheard while the player is
        // not playing.
        if (!IsPlaying) _audio.Pause();
    }

    private void CloseDecoders()
    {
        _decoder?.Dispose();
        _decoder = null;
        _feeder?.Dispose();
        _feeder = null;
        // Cleared after the feeder is closed, to drop what it had queued from the old position.
        _audio.Clear();
    }

    private void ShowFrame(VideoFrame? frame)
    {
        var old = _shown;
        _image?.Dispose();
        _image = null;
        _shown = frame;
        if (frame != null)
        {
            // Decoded video has no transparency: an opaque picture is drawn without blending.
            var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            _image = SKImage.FromPixels(info, frame.Address, frame.Width * 4);
            Frame = frame.Index;
            ShownFrames++;
        }
        if (old != null && old != frame) _decoder?.Release(old);
        FrameShown?.Invoke(this);
    }

    private void Fail(string message, string logLine)
    {
        _log?.Error(logLine);
        ErrorReceived?.Invoke(this, message);
    }

    public void Dispose()
    {
        // Stop comes first because it still calls the sink.
        Stop();
        _audio.Dispose();
        _disposed(this);
    }
}
