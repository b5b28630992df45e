using System.Text.RegularExpressions;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "/media/videos/{name}": the demo's own short videos (the intro, one per programme group, the library's),
/// shipped beside the server. Ranges are answered so that players can seek and downloads can resume. Only a
/// plain ".mp4" name of that folder is served; anything else is not found.
/// </summary>
public static partial class VideoFileEndpoints
{
    public const string Route = "/media/videos/";

    /// <summary>The videos shipped beside the server's assembly.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "videos");

    public static void Map(IEndpointRouteBuilder app, string? folder = null)
    {
        var root = folder ?? DefaultFolder;
        app.MapGet(Route + "{name}", (string name) =>
        {
            if (!VideoName().IsMatch(name)) return Results.NotFound();
            var path = Path.Combine(root, name);
            return File.Exists(path) ? Results.File(path, "video/mp4", enableRangeProcessing: true) : Results.NotFound();
        });
    }

    [GeneratedRegex("^[a-z0-9][a-z0-9-]{0,60}\\.mp4$")]
    private static partial Regex VideoName();
}
