namespace Orvanta.Platform.Video;

/// <summary>
/// What a player may open: a file on this computer or an http(s) address. The text handed to the decoder
/// always names its protocol, so a file name can never be taken for an address or a device.
/// </summary>
public static class VideoSource
{
    /// <summary>The decoder's input for <paramref name="url"/>, or null when it is neither a file path nor an http(s) address.</summary>
    public static string? DecoderInput(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            if (uri.Scheme is "http" or "https") return uri.AbsoluteUri;
            if (uri.IsFile && Path.IsPathFullyQualified(url)) return "file:" + Path.GetFullPath(url);
            if (uri.IsFile) return "file:" + uri.LocalPath;
            return null;
        }
        return Path.IsPathFullyQualified(url) ? "file:" + Path.GetFullPath(url) : null;
    }

    public static bool IsRemote(string input) => !input.StartsWith("file:", StringComparison.Ordinal);
}
