using Orvanta.Platform.Core;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the brokerage's picture area: a rounded, shadowed square that stays hidden until the programme's
/// picture of the logged-in brokerage has arrived (<see cref="LoadImgFromWeb"/>).
/// </summary>
public static class BrokeragePictureBuilder
{
    /// <summary>The area filling <paramref name="parent"/>; the caller places <c>loader.Rect</c> otherwise.</summary>
    public static LoadImgFromWeb Build(Element parent, float cornerRadius = 36)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var area = parent.AddChild("BrokeragePicture");
        area.Rect.Stretch();
        var picture = area.AddChild("Picture");
        picture.Rect.Stretch();
        var image = picture.AddComponent<Image>();
        image.CornerRadius = cornerRadius;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.ShadowColor = new SKColor(0, 0, 0, 0x28);
        image.ShadowBlur = 18;
        image.ShadowOffset = new(0, 6);
        picture.AddComponent<RemotePicture>().ScaleToShownSize = true;
        picture.SetActive(false);
        var loader = area.AddComponent<LoadImgFromWeb>();
        loader.rawImg = picture;
        return loader;
    }
}
