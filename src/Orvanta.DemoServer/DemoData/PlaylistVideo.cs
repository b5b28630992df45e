namespace Orvanta.DemoServer.DemoData;

/// <summary>How the app's stream request answers for a video of the demo playlists.</summary>
public enum PlaylistSource
{
    /// <summary>The first stream is one of the demo video files the server serves.</summary>
    File,

    /// <summary>No stream: the video is not available yet.</summary>
    None,

    /// <summary>A live address of a scheme no player of the app opens.</summary>
    OtherScheme,
}

/// <summary>One video of the demo playlists; a null title or missing thumbnails are left out of the answer.</summary>
public sealed record PlaylistVideo(
    string VideoId,
    string? Title,
    string Description,
    string Channel,
    DateTime PublishedAt,
    bool HasThumbnails,
    PlaylistSource Stream,
    string File = "");
