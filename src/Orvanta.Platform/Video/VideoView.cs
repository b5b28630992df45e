using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta.Platform.Video;

/// <summary>Draws a player's picture inside its element: the whole picture, aspect kept, black bars around it.</summary>
public sealed class VideoView : Component, IGraphic
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private SKPaint? _paint;
    private IVideoPlayer? _player;
    private SKColor _background = SKColors.Black;
    private float _cornerRadius;

    public IVideoPlayer? Player
    {
        get => _player;
        set
        {
            if (_player != null) _player.FrameShown -= OnFrameShown;
            _player = value;
            if (_player != null) _player.FrameShown += OnFrameShown;
            MarkDirty();
        }
    }

    /// <summary>The colour around the picture and in place of a picture not yet decoded.</summary>
    public SKColor Background
    {
        get => _background;
        set
        {
            if (_background == value) return;
            _background = value;
            MarkDirty();
        }
    }

    /// <summary>Rounds the view's corners, picture included.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set
        {
            if (_cornerRadius == value) return;
            _cornerRadius = value;
            MarkDirty();
        }
    }

    /// <summary>Where a picture of <paramref name="width"/>×<paramref name="height"/> goes inside <paramref name="rect"/>.</summary>
    public static SKRect Fit(SKRect rect, int width, int height)
    {
        if (width <= 0 || height <= 0) return rect;
        var scale = Math.Min(rect.Width / width, rect.Height / height);
        var w = width * scale;
        var h = height * scale;
        var x = rect.Left + (rect.Width - w) / 2;
        var y = rect.Top + (rect.Height - h) / 2;
        return new SKRect(x, y, x + w, y + h);
    }

    public void Draw(DrawContext context)
    {
        var rect = context.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        _paint ??= new SKPaint { IsAntialias = false };
        var canvas = context.Canvas;
        var rounded = CornerRadius > 0;
        if (rounded)
        {
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(rect, CornerRadius), SKClipOperation.Intersect, true);
        }
        _paint.Color = Background.WithAlpha((byte)(Background.Alpha * context.Alpha));
        canvas.DrawRect(rect, _paint);
        if (_player?.CurrentFrame is { } image)
        {
            _paint.Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha));
            canvas.DrawImage(image, Fit(rect, image.Width, image.Height), Sampling, _paint);
        }
        if (rounded) canvas.Restore();
    }

    /// <summary>Only this view is drawn again for a new picture, not the whole screen.</summary>
    private void OnFrameShown(IVideoPlayer player) => MarkDirty();

    public override void OnDestroy()
    {
        if (_player != null) _player.FrameShown -= OnFrameShown;
        _paint?.Dispose();
        _paint = null;
    }
}
