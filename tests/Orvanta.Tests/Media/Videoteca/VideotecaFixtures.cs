/*
 * Builds the JSON answers for the library's playlist and stream requests, and registers the
 * thumbnails those playlists point to. Item makes one entry, Playlist wraps entries in the
 * response envelope, and Three combines them into the set the library's tests share. Thumbnail
 * addresses are joined from a prefix, the video id and a size suffix, so the prefix must end in a
 * slash, and ServeThumbnails needs the matching folder and ids for the pictures to load.
 */
using Newtonsoft.Json;
using Orvanta.Testing;
using Orvanta.Tests.Experts.Recognition;
using SkiaSharp;

namespace Orvanta.Tests.Media.Videoteca;

/// <summary>Playlist answers as the video platform writes them, and their thumbnails on the scripted peer.</summary>
public static class VideotecaFixtures
{
    private static readonly SKColor[] Colors = [new(0x00, 0x62, 0xA7), new(0xE8, 0x3F, 0x6F), new(0x10, 0xAD, 0xA0), new(0xFF, 0x9F, 0x1C)];

    /// <summary>One playlist item; without <paramref name="pictures"/> it has no thumbnails, without a title no "title" key.</summary>
    public static Dictionary<string, object?> Item(string videoId, string? title, string? pictures, string channel = "Orvanta Seguros")
    {
        // The description is filled even without a title, as "Sobre o vídeo.", and the position is
        // 0 in every item, so the order of a playlist shows in its array alone.
        var snippet = new Dictionary<string, object?>
        {
            ["publishedAt"] = "2026-03-02T13:00:00Z",
            ["channelId"] = "UCdemo",
            ["description"] = "Sobre " + (title ?? "o vídeo") + ".",
            ["channelTitle"] = channel,
            ["playlistId"] = "PLtest",
            ["position"] = 0,
            ["resourceId"] = new Dictionary<string, object?> { ["kind"] = "youtube#video", ["videoId"] = videoId },
        };
        if (title != null) snippet["title"] = title;
        if (pictures != null)
        {
            snippet["thumbnails"] = new Dictionary<string, object?>
            {
                ["default"] = new Dictionary<string, object?> { ["url"] = pictures + videoId + "-d.jpg", ["width"] = 120, ["height"] = 90 },
                ["medium"] = new Dictionary<string, object?> { ["url"] = pictures + videoId + "-mq.jpg", ["width"] = 320, ["height"] = 180 },
                ["high"] = new Dictionary<string, object?> { ["url"] = pictures + videoId + "-hq.jpg", ["width"] = 480, ["height"] = 360 },
            };
        }
        return new Dictionary<string, object?> { ["kind"] = "youtube#playlistItem", ["etag"] = "e-" + videoId, ["id"] = "pi-" + videoId, ["snippet"] = snippet };
    }

    public static string Playlist(params Dictionary<string, object?>[] items) => JsonConvert.SerializeObject(new Dictionary<string, object?>
    {
        ["kind"] = "youtube#playlistItemListResponse",
        ["etag"] = "page",
        ["items"] = items,
        ["pageInfo"] = new Dictionary<string, object?> { ["totalResults"] = items.Length, ["resultsPerPage"] = 30 },
    });

    /// <summary>Three videos: the first whole, the second without thumbnails, the third without a title.</summary>
    public static string Three(string pictures) => Playlist(
        Item("vidPrimeiro", "Boas-vindas ao programa", pictures),
        Item("vidSemCapa1", "Check-in nas empresas", null),
        Item("vidSemTitul", null, pictures, "Orvanta Experts"));

    /// <summary>Serves both thumbnail sizes of <paramref name="videoIds"/> under <paramref name="folder"/> of the peer.</summary>
    public static void ServeThumbnails(ScriptedPeer peer, string folder, params string[] videoIds)
    {
        // The colour goes by index and wraps after four, so a fifth video gets the first colour
        // again. The default size ("-d.jpg") named in Item is not registered here.
        for (var i = 0; i < videoIds.Length; i++)
        {
            var color = Colors[i % Colors.Length];
            peer.On("GET", folder + videoIds[i] + "-mq.jpg",
                ScriptedAnswer.Bytes(200, RecognitionFixtures.Picture(320, 180, color, SKEncodedImageFormat.Jpeg), "image/jpeg"));
            peer.On("GET", folder + videoIds[i] + "-hq.jpg",
                ScriptedAnswer.Bytes(200, RecognitionFixtures.Picture(480, 360, color, SKEncodedImageFormat.Jpeg), "image/jpeg"));
        }
    }

    /// <summary>
    /// The place in the arguments sets the itag, 22 for the first address and 21 for the second,
    /// and no arguments give "[]". Quality and type are the same for every address.
    /// </summary>
    public static string Streams(params string[] urls) =>
        JsonConvert.SerializeObject(urls.Select((u, i) => new Dictionary<string, object?> { ["url"] = u, ["itag"] = 22 - i, ["quality"] = "hd720", ["type"] = "video/mp4" }));
}
