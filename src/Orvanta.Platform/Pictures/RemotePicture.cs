using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Pictures;

/// <summary>
/// Binds the <see cref="Image"/> of its element to an address: the placeholder (a flat colour, and the
/// element's <see cref="Placeholder"/> child shown) while loading and on failure, the picture once it is
/// decoded. Each <see cref="Show"/> takes a new ticket, so a picture that arrives for an address the
/// element no longer shows (a reused row) is never drawn in it. The answer is applied on the main loop.
/// </summary>
public sealed class RemotePicture : Component
{
    private int _ticket;
    private Image? _image;

    /// <summary>The colour of the empty picture area.</summary>
    public SKColor PlaceholderColor { get; set; } = new(0xE6, 0xEA, 0xF0);

    /// <summary>Shown while there is no picture (a glyph or a caption); hidden once the picture is drawn.</summary>
    public Element? Placeholder { get; set; }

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
        if (string.IsNullOrEmpty(url))
        {
            ShowPlaceholder(PictureState.Empty);
            return;
        }
        var app = Element.App ?? throw new InvalidOperationException("A picture is shown only on an element of a running app.");
        var loader = RemotePictures.Of(app);
        if (loader.Cached(url) is { } hit)
        {
            Apply(hit);
            return;
        }
        ShowPlaceholder(PictureState.Loading);
        var loop = app.MainLoop;
        _ = loader.LoadAsync(url).ContinueWith(t =>
        {
            var result = t.IsCompletedSuccessfully ? t.Result : PictureResult.Refused("falha ao carregar");
            loop.Post(_ =>
            {
                // A later Show, or a destroyed element, owns the picture area now.
                if (ticket != _ticket || Element.IsDestroyed) return;
                Apply(result);
            }, null);
        }, TaskScheduler.Default);
    }

    private void Apply(PictureResult result)
    {
        Result = result;
        if (result.Loaded)
        {
            var image = Target;
            image.Picture = result.Image;
            image.Color = SKColors.White;
            Placeholder?.SetActive(false);
            State = PictureState.Shown;
        }
        else
        {
            ShowPlaceholder(PictureState.Failed);
        }
        Settled?.Invoke(this);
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
        State = PictureState.Empty;
        Settled = null;
    }

    public override void OnDestroy() => _ticket++;
}
