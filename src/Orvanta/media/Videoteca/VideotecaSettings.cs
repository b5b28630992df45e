using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The deployment's video platform settings: the playlist interface's address, the API key and the two
/// playlist ids. Unset, they point at the demo server's own playlist interface and its two demo playlists.
/// </summary>
public static class VideotecaSettings
{
    public const string PlaylistUrlKey = "Media:PlaylistUrl";
    public const string ApiKeyKey = "Media:VideoApiKey";
    public const string MainPlaylistKey = "Media:PlaylistId";
    public const string ExpertsPlaylistKey = "Media:ExpertsPlaylistId";
    public const string WatchPageKey = "Media:WatchUrl";

    public const string DemoApiKey = "OrvantaDemoVideoKey-0000000000000000000";
    public const string DemoMainPlaylist = "PLOrvantaDemoPrincipal000000000001";
    public const string DemoExpertsPlaylist = "PLOrvantaDemoExperts00000000000001";
    public const string WatchPage = "https://www.youtube.com/watch";

    /// <summary>The playlist interface: the setting, else the route of the same name at the web API's host.</summary>
    public static string PlaylistUrl(App app, string servePath)
    {
        var set = app.Services.Setting(PlaylistUrlKey);
        if (!string.IsNullOrEmpty(set)) return set;
        return Uri.TryCreate(servePath, UriKind.Absolute, out var api)
            ? new Uri(api, "/youtube/v3/playlistItems").ToString()
            : servePath + "youtube/v3/playlistItems";
    }

    public static string ApiKey(App app) => app.Services.Setting(ApiKeyKey, DemoApiKey);

    public static string PlaylistId(App app, bool experts) => experts
        ? app.Services.Setting(ExpertsPlaylistKey, DemoExpertsPlaylist)
        : app.Services.Setting(MainPlaylistKey, DemoMainPlaylist);

    /// <summary>The watch page of a video: the page's address with the id as its "v" parameter.</summary>
    public static string WatchUrl(App app, string videoId) =>
        app.Services.Setting(WatchPageKey, WatchPage) + "?v=" + Uri.EscapeDataString(videoId);
}
