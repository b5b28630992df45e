using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Pictures;

/// <summary>
/// Binds the <see cref="Image"/> of its element to an address: the placeholder (a flat colour, and the
/// element's <see cref="Placeholder"/> child shown) while loading and on failure, the picture once it is
/// decoded. Each <see cref="Show"/> takes a new ticket, so a picture that arrives for an address the
/// element no longer shows (a reused row) is never drawn in it. The answer is applied on the main loop.
/// With <see cref="ScaleToShownSize"/> the element draws a copy of the picture at the size it is shown at, made
/// on the thread pool before the picture is handed over, so neither the frame in which it arrives nor any later
/// one scales it.
/// </summary>
public sealed class RemotePicture : Component
{
    private int _ticket;
    private Image? _image;
    private SKSizeI? _scaling;

    /// <summary>The colour of the empty picture area.</summary>
    public SKColor PlaceholderColor { get; set; } = new(0xE6, 0xEA, 0xF0);

    /// <summary>Shown while there is no picture (a glyph or a caption); hidden once the picture is drawn.</summary>
    public Element? Placeholder { get; set; }

    /// <summary>Draw a copy made at the shown size (made again when the element's size changes) in place of the picture itself.</summary>
    public bool ScaleToShownSize { get; set; }

    /// <summary>The address shown now, or asked for.</summary>
    public string? Url { get; private set; }

    public PictureState State { get; private set; }

    /// <summary>How the last load ended; null while loading or before any.</summary>
    public PictureResult? Result { get; private set; }

    /// <summary>Called on the main loop when a load for the current address ends.</summary>
    public event Action<RemotePicture>? Settled;

    private Image Target => _image ??= Element.GetComponent<Image>() ?? Element.AddComponent<Image>();

    /// <summary>Shows the picture at <paramref name="url"/>, from the cache at once when it is there.</summary>
    public void Show(string? url)
    {
        var ticket = ++_ticket;
        Url = url;
        Result = null;
        _scaling = null;
        if (string.IsNullOrEmpty(url))
        {
            ShowPlaceholder(PictureState.Empty);
            return;
        }
        var app = Element.App ?? throw new InvalidOperationException("A picture is shown only on an element of a running app.");
        var loader = RemotePictures.Of(app);
        if (loader.Cached(url) is { } hit && TryShowAtOnce(loader, hit))
            return;
        ShowPlaceholder(PictureState.Loading);
        var loop = app.MainLoop;
        _ = loader.LoadAsync(url).ContinueWith(t =>
        {
            var result = t.IsCompletedSuccessfully ? t.Result : PictureResult.Refused("falha ao carregar");
            // On the main loop, after the frame that asked has been laid out: the shown size is known there.
            loop.Post(_ => Arrived(ticket, result), null);
        }, TaskScheduler.Default);
    }

    /// <summary>A picture in memory is shown in this frame when nothing needs making for it; false otherwise.</summary>
    private bool TryShowAtOnce(RemotePictures loader, PictureResult hit)
    {
        if (!ScaleToShownSize)
        {
            Apply(hit, hit.Image);
            return true;
        }
        // An element not laid out yet (a row just made) decides once its size is known.
        if (!(ShownPixels() is { Width: >= 1, Height: >= 1 })) return false;
        var size = TargetSize(hit.Image!);
        var drawn = size is { } s ? loader.Scaled(Url!, s) : hit.Image;
        if (drawn == null) return false;
        Apply(hit, drawn);
        return true;
    }

    private void Arrived(int ticket, PictureResult result)
    {
        // A later Show, or a destroyed element, owns the picture area now.
        if (ticket != _ticket || Element.IsDestroyed) return;
        if (!result.Loaded || !ScaleToShownSize || TargetSize(result.Image!) is not { } size)
        {
            Apply(result, result.Image);
            return;
        }
        ShowScaled(ticket, result, size);
    }

    /// <summary>Hands over the copy of <paramref name="size"/>, making it first on the thread pool when it is not in memory.</summary>
    private void ShowScaled(int ticket, PictureResult result, SKSizeI size, bool settles = true)
    {
        var loader = RemotePictures.Of(Element.App!);
        if (loader.Scaled(Url!, size) is { } ready)
        {
            Apply(result, ready, settles);
            return;
        }
        _scaling = size;
        var loop = Element.App!.MainLoop;
        _ = loader.ScaleAsync(Url!, result.Image!, size).ContinueWith(t =>
        {
            var scaled = t.IsCompletedSuccessfully ? t.Result : null;
            loop.Post(_ =>
            {
                if (ticket != _ticket || Element.IsDestroyed) return;
                _scaling = null;
                Apply(result, scaled ?? result.Image, settles);
            }, null);
        }, TaskScheduler.Default);
    }

    /// <summary>A shown picture whose element has changed size gets a copy for the new size; the old copy stays until then.</summary>
    public override void Update()
    {
        if (!ScaleToShownSize || State != PictureState.Shown || Result?.Image is not { } source || _scaling != null) return;
        var size = TargetSize(source);
        var drawn = Target.Picture;
        var fits = size is { } s ? drawn != null && drawn.Width == s.Width && drawn.Height == s.Height : drawn == source;
        if (fits || !(ShownPixels() is { Width: >= 1, Height: >= 1 })) return;
        if (size is { } target) ShowScaled(_ticket, Result, target, settles: false);
        else Apply(Result, source, settles: false);
    }

    private SKSizeI? TargetSize(SKImage picture) => PictureScaling.TargetSize(picture.Width, picture.Height, ShownPixels(), Target.PreserveAspect);

    /// <summary>The element's box in pixels of the window, as it was last laid out.</summary>
    private SKSize ShownPixels()
    {
        var rect = Element.Rect.WorldMatrix.MapRect(Element.Rect.ScreenRect);
        var scale = Element.App?.PixelsPerUnit ?? 1;
        return new SKSize(rect.Width * scale, rect.Height * scale);
    }

    private void Apply(PictureResult result, SKImage? drawn, bool settles = true)
    {
        Result = result;
        if (result.Loaded)
        {
            var image = Target;
            image.Picture = drawn;
            image.Color = SKColors.White;
            Placeholder?.SetActive(false);
            State = PictureState.Shown;
        }
        else
        {
            ShowPlaceholder(PictureState.Failed);
        }
        if (settles) Settled?.Invoke(this);
    }

    private void ShowPlaceholder(PictureState state)
    {
        var image = Target;
        image.Picture = null;
        image.Color = PlaceholderColor;
        Placeholder?.SetActive(true);
        State = state;
    }

    /// <summary>A copy points at its own placeholder and image, and shows nothing until its own <see cref="Show"/>.</summary>
    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        Placeholder = map.Remap(Placeholder);
        _image = null;
        _ticket = 0;
        Url = null;
        Result = null;
        _scaling = null;
        State = PictureState.Empty;
        Settled = null;
    }

    public override void OnDestroy() => _ticket++;
}
