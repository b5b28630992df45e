using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// One video of the library, in either layout: its thumbnail, title and channel; a click opens it in the
/// player panel. A video the playlist sends without a title shows a neutral one; one without thumbnails
/// keeps the placeholder.
/// </summary>
public sealed class VideoItem : Component
{
    /// <summary>The text colour of the experts system's items, on their dark cards.</summary>
    public static readonly SKColor ExpertsInk = new(210, 210, 210, 255);

    /// <summary>Index of the video in the playlist's items.</summary>
    public int key;
    public RemotePicture? imagem;
    public Text? nome;
    public Text? grupo;
    public videoPlItem? vitem;
    public Videoteca? videoteca;

    /// <summary>Fills the item from playlist item <paramref name="_key"/>; the grid's items start their thumbnail at once.</summary>
    public void Create(Videoteca _class, int _key, bool x2)
    {
        videoteca = _class;
        key = _key;
        vitem = _class.Db.videotecaPlaylist.items[_key];
        var snippet = vitem?.snippet;
        if (nome != null) nome.Content = string.IsNullOrWhiteSpace(snippet?.title) ? VideotecaTexts.Untitled : snippet.title;
        if (grupo != null) grupo.Content = snippet?.channelTitle ?? "";
        if (x2) GetImage();
        if (_class.Db.userData?.system != Database.ExpertsSystem) return;
        if (nome != null) nome.Color = ExpertsInk;
        if (grupo != null) grupo.Color = ExpertsInk;
        if (Element.GetComponent<Image>() is { } card) card.Color = VideotecaLook.ExpertsCard;
    }

    /// <summary>Shows the medium thumbnail; a missing or failed one leaves the placeholder.</summary>
    public void GetImage() => imagem?.Show(vitem?.snippet?.thumbnails?.medium?.url);

    /// <summary>Shows the large thumbnail; a missing or failed one leaves the placeholder.</summary>
    public void GetImageBig() => imagem?.Show(vitem?.snippet?.thumbnails?.high?.url);

    /// <summary>The item's click: opens its video.</summary>
    public void gotoVideo()
    {
        if (vitem != null) videoteca?.gotoVideo(vitem);
    }
}
