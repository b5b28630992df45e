/*
 * Measures the cost of one AR frame with no real camera, rendering to an off-screen Skia surface.
 * Setup gives the headless host a fake device, loads the scene and picks up the session created
 * when the device was started. From then on the code feeds pictures and the found event through
 * that session. Both benchmarks step the host, render and flush; one forces a redraw of the old
 * picture, the other supplies a new one first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Hosting;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// A frame of an AR scene with its picture found, at 750×1334 with a 640×480 camera: drawing it again with the same
/// camera picture, next to a frame that takes a new camera picture (its upload, the picture laid over the window,
/// the content and the card laid by their matrices).
/// </summary>
[MemoryDiagnoser]
public class ArSceneBenchmarks : IDisposable
{
    private HeadlessHost _host = null!;
    private SKSurface _surface = null!;
    private FeedSession _session = null!;

    [GlobalSetup]
    public void Setup()
    {
        var device = new FeedDevice();
        _host = new HeadlessHost(BenchServices.InMemory(ar: device), 750, 1334);
        OrvantaScenes.Register(_host.App);
        // FeedDevice ignores its start options, so the target here only has to agree with what the
        // session reports: the same name as in See and FoundNow, and 160 for corners running from
        // -80 to 80.
        _host.App.Scenes.Register(SceneNames.Private, scene =>
        {
            ArSceneBuilder.Build(scene);
            scene.Root.GetComponent<ArScene>()!.targets = _ => [new ImageTargetInfo(SceneNames.Private, "", 160)];
        });
        _host.App.Scenes.LoadNow(SceneNames.Private);
        // Session stays null until Start is called, so this must follow LoadNow. The picture comes
        // before the found event so that Latest is already set when handlers run.
        _session = device.Session!;
        _session.NextPicture();
        _session.FoundNow();
        _host.Advance(1);
        _surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    [Benchmark(Baseline = true)]
    public void SameCameraPicture()
    {
        _host.Step();
        // No new picture arrived, so the redraw is requested explicitly.
        _host.App.Invalidate();
        _host.App.Render(_surface.Canvas, SKColors.White);
        _surface.Flush();
    }

    [Benchmark]
    public void NewCameraPicture()
    {
        _session.NextPicture();
        _host.Step();
        _host.App.Render(_surface.Canvas, SKColors.White);
        _surface.Flush();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _surface.Dispose();
        _host.Dispose();
    }

    private sealed class FeedDevice : IArDevice
    {
        public FeedSession? Session { get; private set; }
        public string? Unavailable => null;
        public IArSession Start(ArSessionOptions options) => Session = new FeedSession();
    }

    /// <summary>A camera that shows the same desk picture under a new number each time, with the target in view.</summary>
    private sealed class FeedSession : IArSession
    {
        private static readonly CameraIntrinsics Camera = CameraIntrinsics.FromFieldOfView(640, 480);
        /// <summary>
        /// One buffer serves every snapshot, which keeps pixel generation out of the measured
        /// frames; writing to it would alter earlier snapshots too.
        /// </summary>
        private readonly byte[] _pixels = MakePixels();
        private readonly TargetObservation _seen = See();
        private long _sequence;

        public string SourceDescription => "Câmera de teste";
        public bool UsesFileSource => false;
        public string? CameraError => null;
        public ArSnapshot? Latest { get; private set; }
        public FocusMode FocusMode => FocusMode.ContinuousAuto;

        public event Action? CameraStarted { add { } remove { } }
        public event Action<bool>? CameraPaused { add { } remove { } }
        public event Action<string>? TargetFound;
        public event Action<string>? TargetLost { add { } remove { } }

        public void NextPicture() => Latest = new ArSnapshot(new ArFrame(640, 480, _pixels, _sequence++), [_seen], Camera);

        public void FoundNow() => TargetFound?.Invoke(SceneNames.Private);

        public bool TrySetFocusMode(FocusMode mode) => true;
        public void Pause(bool paused) { }
        public void Dispose() { }

        private static TargetObservation See()
        {
            var pose = new Pose3(new Vector3(0, 60, 650), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f));
            SKPoint[] corners = [new(-80, -113), new(80, -113), new(80, 113), new(-80, 113)];
            // Projecting through the same Camera that NextPicture hands out keeps the image
            // corners consistent with the pose.
            return new TargetObservation(SceneNames.Private, [.. corners.Select(c => Camera.Project(pose.Apply(new Vector3(c.X, c.Y, 0))))], pose);
        }

        private static byte[] MakePixels()
        {
            var pixels = new byte[640 * 480 * 4];
            // A row is 640 * 4 = 2560 bytes, so the first channel follows the row and wraps after
            // 255 (row 300 gives 44), while the third follows the column: column 100 gives 400 /
            // 10 = 40, the last 2556 / 10 = 255.
            for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(i / 2560), 120, (byte)(i % 2560 / 10), 255);
            return pixels;
        }
    }
}
