/*
 * Mirrors the video platform's nested error JSON, with Of as the shortcut that fills it.
 */
namespace Orvanta.DemoServer.Wire;

/// <summary>The video platform's error answer: <c>{"error": {"code", "message", "errors": [...]}}</c>.</summary>
public sealed class PlatformErrorWire
{
    public PlatformErrorBody error { get; set; } = new();

    /// <summary>
    /// The message goes in twice, at the top and in the single detail entry; the reason appears
    /// only in that entry. This builds the body alone and sets no HTTP status.
    /// </summary>
    public static PlatformErrorWire Of(int code, string message, string reason) => new()
    {
        error = new PlatformErrorBody
        {
            code = code,
            message = message,
            errors = [new Dictionary<string, string> { ["message"] = message, ["domain"] = "youtube.playlistItem", ["reason"] = reason }],
        },
    };
}

/// <summary>The body of <see cref="PlatformErrorWire"/>.</summary>
public sealed class PlatformErrorBody
{
    public int code { get; set; }
    public string message { get; set; } = "";
    public List<Dictionary<string, string>> errors { get; set; } = [];
}
