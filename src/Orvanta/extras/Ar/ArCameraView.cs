using System.Numerics;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The camera's picture filling its element with its aspect kept (cut at the sides that do not fit), and the
/// one mapping from the camera picture's pixels to the screen, so that content can be laid where a printed
/// picture is seen or where a place of the camera's space appears.
/// </summary>
public sealed class ArCameraView : Component, IGraphic
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private SKImage? _image;
    private long _shownSequence = -1;
    private SKPaint? _paint;

    /// <summary>The running session whose pictures are shown; none while the camera is not open.</summary>
    public IArSession? session;

    public ArSnapshot? Latest => session?.Latest;

    public override void Update()
    {
        if (Latest is { } snapshot && snapshot.Frame.Sequence != _shownSequence) MarkDirty();
    }

    /// <summary>Where a point of the camera picture lands on the screen (canvas units, y down).</summary>
    public SKPoint ToScreen(SKPoint framePoint, int frameWidth, int frameHeight)
    {
        var r = Rect.ScreenRect;
        if (frameWidth <= 0 || frameHeight <= 0) return framePoint;
        var scale = Math.Max(r.Width / frameWidth, r.Height / frameHeight);
        var x = r.MidX - frameWidth * scale / 2;
        var y = r.MidY - frameHeight * scale / 2;
        return new SKPoint(x + framePoint.X * scale, y + framePoint.Y * scale);
    }

    /// <summary>The matrix that lays <paramref name="rect"/> onto four points of the camera picture; false when they make no quadrilateral.</summary>
    public bool TryLayOnto(ReadOnlySpan<SKPoint> framePoints, SKRect rect, out SKMatrix matrix)
    {
        matrix = SKMatrix.Identity;
        if (Latest is not { } snapshot || framePoints.Length != 4) return false;
        Span<SKPoint> screen = stackalloc SKPoint[4];
        for (var i = 0; i < 4; i++) screen[i] = ToScreen(framePoints[i], snapshot.Frame.Width, snapshot.Frame.Height);
        return QuadMatrix.TryRectToQuad(rect, screen, out matrix);
    }

    /// <summary>
    /// The matrix that lays <paramref name="rect"/> onto a flat card of <paramref name="widthMm"/>×<paramref name="heightMm"/>
    /// centred on <paramref name="pose"/> (x along its width, y down its height); false when a corner is behind the camera.
    /// </summary>
    public bool TryProject(Pose3 pose, float widthMm, float heightMm, SKRect rect, out SKMatrix matrix)
    {
        matrix = SKMatrix.Identity;
        if (Latest is not { } snapshot) return false;
        var (w, h) = (widthMm / 2, heightMm / 2);
        Span<SKPoint> corners =
        [
            snapshot.Camera.Project(pose.Apply(new Vector3(-w, -h, 0))),
            snapshot.Camera.Project(pose.Apply(new Vector3(w, -h, 0))),
            snapshot.Camera.Project(pose.Apply(new Vector3(w, h, 0))),
            snapshot.Camera.Project(pose.Apply(new Vector3(-w, h, 0))),
        ];
        return TryLayOnto(corners, rect, out matrix);
    }

    public void Draw(DrawContext context)
    {
        var rect = context.Rect;
        _paint ??= new SKPaint { IsAntialias = false };
        _paint.Color = SKColors.Black.WithAlpha((byte)(255 * context.Alpha));
        context.Canvas.DrawRect(rect, _paint);
        if (Latest is not { } snapshot) return;
        var frame = snapshot.Frame;
        if (frame.Sequence != _shownSequence || _image == null)
        {
            _image?.Dispose();
            // Camera pictures have no transparency: an opaque picture is drawn without blending.
            var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
            _image = SKImage.FromPixelCopy(info, frame.Rgba, frame.Width * 4);
            _shownSequence = frame.Sequence;
        }
        if (_image == null) return;
        // Only the part of the picture that shows is drawn: the source cut to the window's shape, scaled onto it.
        var scale = Math.Max(rect.Width / frame.Width, rect.Height / frame.Height);
        var (w, h) = (rect.Width / scale, rect.Height / scale);
        var source = SKRect.Create((frame.Width - w) / 2, (frame.Height - h) / 2, w, h);
        _paint.Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha));
        context.Canvas.DrawImage(_image, source, rect, Sampling, _paint);
    }

    public override void OnDestroy()
    {
        _image?.Dispose();
        _image = null;
        _paint?.Dispose();
        _paint = null;
    }
}
