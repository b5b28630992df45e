/*
 * Runs an AR session on two background threads joined by a single-picture slot. The constructor
 * tries the camera, then the file, and starts the threads only if one of them opened. The capture
 * thread swaps each picture into _pending and signals _frameReady; the recognition thread swaps it
 * out, runs the recogniser and replaces _latest, which callers poll at any time. Whichever thread
 * takes a picture out of the slot must dispose it. Dispose has to stop and join both threads
 * before it frees what they use.
 */
using System.Runtime.InteropServices;
using OpenCvSharp;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// A running camera (or file source) with target recognition. A capture thread takes the pictures at the
/// source's pace and leaves only the newest for the recognition worker, which drops any it had no time
/// for; the worker publishes each result as one snapshot and posts found and lost to the thread that
/// started the session.
/// </summary>
internal sealed class OpenCvArSession : IArSession
{
    private readonly IFrameSource? _source;
    private readonly TargetRecogniser _recogniser;
    private readonly TargetPresence _presence = new();
    private readonly SynchronizationContext? _context;
    private readonly Log _log;
    private readonly CameraIntrinsics? _calibration;
    private readonly ManualResetEventSlim _stop = new();
    /// <summary>
    /// Set means running, so a session starts unpaused.
    /// </summary>
    private readonly ManualResetEventSlim _running = new(true);
    private readonly AutoResetEvent _frameReady = new(false);
    private readonly Thread? _captureThread;
    private readonly Thread? _workerThread;
    private Captured? _pending;
    private ArSnapshot? _latest;
    private long _sequence;
    private int _disposed;

    public OpenCvArSession(ArSessionOptions options, Log log)
    {
        _log = log;
        // Captured here because the background threads have no such context; when it is null,
        // events run directly on the thread that raises them.
        _context = SynchronizationContext.Current;
        _calibration = options.Calibration;
        _recogniser = new TargetRecogniser(options.Targets);
        _source = CameraSource.TryOpen(options.CameraIndex, out var cameraError);
        if (_source == null)
        {
            // Stays set even when the file then opens, so a caller can tell why the file is in
            // use.
            CameraError = cameraError;
            // A negative index is a choice of no camera, not a failure, so it is not logged.
            if (options.CameraIndex >= 0) log.Warning("AR: " + cameraError);
            if (!string.IsNullOrWhiteSpace(options.FileSource))
            {
                _source = FileSource.TryOpen(options.FileSource, out var fileError);
                FileError = fileError;
                if (fileError != null) log.Error("AR: " + fileError);
            }
        }
        SourceDescription = _source?.Description ?? "Sem câmera";
        UsesFileSource = _source?.IsFile ?? false;
        // Without a source no thread starts: Latest stays null and Pause does nothing.
        if (_source == null) return;
        log.Info("AR: pictures from " + SourceDescription);
        _captureThread = new Thread(CaptureLoop) { IsBackground = true, Name = "AR capture" };
        _workerThread = new Thread(RecognitionLoop) { IsBackground = true, Name = "AR recognition" };
        _captureThread.Start();
        _workerThread.Start();
    }

    public string SourceDescription { get; }
    public bool UsesFileSource { get; }
    public string? CameraError { get; }
    public string? FileError { get; }
    public ArSnapshot? Latest => Volatile.Read(ref _latest);
    public FocusMode FocusMode => _source?.FocusMode ?? FocusMode.Default;

    /// <summary>Pictures taken and pictures the worker skipped because a newer one had come.</summary>
    internal long FramesTaken => Interlocked.Read(ref _sequence);
    internal long FramesDropped;

    public event Action? CameraStarted;
    public event Action<bool>? CameraPaused;
    public event Action<string>? TargetFound;
    public event Action<string>? TargetLost;

    public bool TrySetFocusMode(FocusMode mode) => _source?.TrySetFocusMode(mode) ?? false;

    public void Pause(bool paused)
    {
        // Repeating the current state is ignored, so CameraPaused is raised only on a change: a
        // second Pause(true) finds _running already reset and returns.
        if (_source == null || paused == !_running.IsSet) return;
        if (paused) _running.Reset();
        else _running.Set();
        Post(() => CameraPaused?.Invoke(paused));
    }

    private void CaptureLoop()
    {
        var started = false;
        var failures = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!_stop.IsSet)
        {
            if (!_running.IsSet)
            {
                // Waiting on _stop as well lets a paused session shut down; the loop condition
                // then decides.
                WaitHandle.WaitAny([_stop.WaitHandle, _running.WaitHandle]);
                continue;
            }
            // Taken before the read so that decoding counts towards the interval: at 15 pictures a
            // second (about 67 ms), a 20 ms read leaves a wait of about 47 ms. A camera's zero
            // interval leaves none.
            var due = clock.Elapsed + _source!.Interval;
            var frame = new Mat();
            if (!_source.Read(frame))
            {
                frame.Dispose();
                // Warns once per outage, at the tenth failure in a row, after roughly half a
                // second; a good read resets the count.
                if (++failures == 10) _log.Warning("AR: the source gives no pictures");
                _stop.Wait(TimeSpan.FromMilliseconds(50));
                continue;
            }
            failures = 0;
            // Numbers start at 0, and dropped pictures use one up too, so gaps in the sequence
            // show skipped pictures.
            var sequence = Interlocked.Increment(ref _sequence) - 1;
            // The exchange hands over ownership atomically: a picture that comes back was never
            // seen by the worker and is disposed here.
            var stale = Interlocked.Exchange(ref _pending, new Captured(frame, sequence));
            if (stale != null)
            {
                stale.Frame.Dispose();
                Interlocked.Increment(ref FramesDropped);
            }
            _frameReady.Set();
            if (!started)
            {
                started = true;
                Post(() => CameraStarted?.Invoke());
            }
            var wait = due - clock.Elapsed;
            if (wait > TimeSpan.Zero) _stop.Wait(wait);
        }
    }

    private void RecognitionLoop()
    {
        using var grey = new Mat();
        using var rgba = new Mat();
        while (true)
        {
            WaitHandle.WaitAny([_stop.WaitHandle, _frameReady]);
            if (_stop.IsSet) return;
            var captured = Interlocked.Exchange(ref _pending, null);
            // A signal can outlive its picture: if B replaces A after the worker woke for A, the
            // worker takes B, and B's own signal then finds the slot empty.
            if (captured == null) continue;
            using var frame = captured.Frame;
            var sequence = captured.Sequence;
            try
            {
                Cv2.CvtColor(frame, grey, ColorConversionCodes.BGR2GRAY);
                var camera = _calibration?.ScaledTo(frame.Cols, frame.Rows) ?? CameraIntrinsics.FromFieldOfView(frame.Cols, frame.Rows);
                var seen = _recogniser.Process(grey, camera);
                Cv2.CvtColor(frame, rgba, ColorConversionCodes.BGR2RGBA);
                // A fresh array for each picture, since rgba is overwritten next time while a
                // caller may still hold the snapshot. It can start uninitialised because the copy
                // fills it: 640×480 takes 1,228,800 bytes.
                var pixels = GC.AllocateUninitializedArray<byte>(frame.Cols * frame.Rows * 4);
                Marshal.Copy(rgba.Data, pixels, 0, pixels.Length);
                // Published before the events are posted, so a TargetFound handler that reads
                // Latest gets this result or a newer one.
                Volatile.Write(ref _latest, new ArSnapshot(new ArFrame(frame.Cols, frame.Rows, pixels, sequence), seen, camera));
                var (found, lost) = _presence.Update(seen.Select(s => s.Name));
                foreach (var name in lost) Post(() => TargetLost?.Invoke(name));
                foreach (var name in found) Post(() => TargetFound?.Invoke(name));
            }
            catch (OpenCVException e)
            {
                // A picture that fails is skipped and the loop goes on; if it failed before
                // publishing, Latest keeps the previous result.
                _log.Error("AR: recognition failed on a picture: " + e.Message);
            }
        }
    }

    /// <summary>
    /// Uses the context's Post, which does not wait for the handler, so a thread is not held up by
    /// the caller's thread while that one is joining it in Dispose.
    /// </summary>
    private void Post(Action action)
    {
        void Run()
        {
            // Checked when the action runs, not when it is queued, which is what silences events
            // still waiting at Dispose.
            if (Volatile.Read(ref _disposed) == 0) action();
        }
        if (_context != null) _context.Post(_ => Run(), null);
        else Run();
    }

    /// <summary>Stops both threads and releases the camera; events still queued are not raised.</summary>
    public void Dispose()
    {
        // Only the first call gets past the exchange; later ones return at once.
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        _stop.Set();
        _running.Set();
        // Both threads must have ended before anything below is freed, as they use the source, the
        // recogniser and the wait handles until they exit.
        _captureThread?.Join();
        _workerThread?.Join();
        _source?.Dispose();
        _recogniser.Dispose();
        // The last picture may never have been picked up; with both threads gone, nothing else can
        // empty the slot.
        Interlocked.Exchange(ref _pending, null)?.Frame.Dispose();
        _frameReady.Dispose();
        _stop.Dispose();
        _running.Dispose();
    }

    /// <summary>A picture waiting for the worker, with its number in the session.</summary>
    private sealed record Captured(Mat Frame, long Sequence);
}
