using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds one video item: a white card that is a button, the thumbnail on top (its placeholder a film
/// symbol on grey), the title on up to two lines and the channel below. The grid's cards are half as wide.
/// </summary>
public static class VideoItemBuilder
{
    public static VideoItem Build(Element container, bool x2)
    {
        var width = x2 ? VideotecaLook.GridWidth : VideotecaLook.ListWidth;
        var thumbHeight = x2 ? VideotecaLook.GridThumb : VideotecaLook.ListThumb;
        var card = UiKit.Panel(container, x2 ? "Video2x2" : "Video1x1", Theme.Surface, Theme.Radius);
        card.Rect.SizeDelta = new(width, x2 ? VideotecaLook.GridHeight : VideotecaLook.ListHeight);
        var bg = card.GetComponent<Image>()!;
        bg.ShadowColor = new SKColor(0x0B, 0x2D, 0x4F, 0x18);
        bg.ShadowBlur = 12;
        bg.ShadowOffset = new(0, 4);
        var button = card.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.FocusRingCornerRadius = Theme.Radius;

        if (!x2)
        {
            // The large thumbnails are 4:3: the sides of the 16:9 area are dark, as around a video.
            var backdrop = UiKit.Panel(card, "Backdrop", VideotecaLook.ThumbBack, Theme.Radius);
            backdrop.Rect.TopBand(0, thumbHeight);
            var back = backdrop.GetComponent<Image>()!;
            back.RoundedCorners = Corners.Top;
            back.RaycastTarget = false;
        }
        var thumb = card.AddChild("imagem");
        thumb.Rect.TopBand(0, thumbHeight);
        var image = thumb.AddComponent<Image>();
        image.CornerRadius = Theme.Radius;
        image.RoundedCorners = Corners.Top;
        image.RaycastTarget = false;
        image.PreserveAspect = !x2;
        var picture = thumb.AddComponent<RemotePicture>();
        picture.PlaceholderColor = VideotecaLook.Placeholder;
        // Thumbnails are drawn from copies at their shown size: scrolling never rescales thirty pictures a frame.
        picture.ScaleToShownSize = true;
        var glyph = NavigatorPanelBuilder.Icon(thumb, "Placeholder", VideotecaIcons.Film, Theme.InkFaint);
        glyph.Rect.Center(x2 ? 64 : 96, x2 ? 64 : 96);
        picture.Placeholder = glyph.Element;

        var pad = x2 ? 20f : 28f;
        var title = UiKit.Label(card, "nome", "", x2 ? Theme.Caption : Theme.Body, FontWeight.SemiBold, Theme.Ink, Alignment.UpperLeft);
        title.RichText = false;
        title.Wrap = true;
        title.Overflow = TextOverflow.Ellipsis;
        title.Rect.TopBand(thumbHeight + 16, x2 ? 68 : 80, pad, pad);
        var channel = UiKit.Label(card, "grupo", "", x2 ? Theme.Small : Theme.Caption, FontWeight.Medium, Theme.InkSoft);
        channel.RichText = false;
        channel.Overflow = TextOverflow.Ellipsis;
        channel.Rect.TopBand(thumbHeight + (x2 ? 92 : 100), 32, pad, pad);

        var item = card.AddComponent<VideoItem>();
        item.imagem = picture;
        item.nome = title;
        item.grupo = channel;
        button.OnClick += item.gotoVideo;
        return item;
    }
}
