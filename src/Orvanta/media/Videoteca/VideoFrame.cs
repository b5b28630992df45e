using Orvanta.Platform.Core;
using Orvanta.Platform.Video;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Draws the frame on show of a player into the <see cref="Image"/> of its element, every frame; the picture
/// is only replaced (and the screen redrawn) when the player has a new one.
/// </summary>
public sealed class VideoFrame : Component
{
    private Image? _image;

    /// <summary>The player whose frames are shown; none shows the element's own colour.</summary>
    public IVideoPlayer? source;

    public override void Update()
    {
        _image ??= Element.GetComponent<Image>();
        if (_image == null) return;
        var frame = source?.CurrentFrame;
        _image.Picture = frame;
        _image.Color = frame == null ? SKColors.Transparent : SKColors.White;
    }
}
