using System.Text.RegularExpressions;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "/media/videos/{name}": the demo's own short videos (the intro, one per programme group, the library's),
/// shipped beside the server. Ranges are answered so that players can seek and downloads can resume. Only a
/// plain ".mp4" name of that folder is served; anything else is not found. "/media/videos/groups/{group}.mp4"
/// is the web folder of the group videos, one file per group name, as the app asks for them.
/// </summary>
public static partial class VideoFileEndpoints
{
    public const string Route = "/media/videos/";
    public const string GroupRoute = Route + "groups/";

    /// <summary>Each group's video among the demo's files, by the programme's number.</summary>
    public static readonly IReadOnlyDictionary<string, string> GroupFiles = new Dictionary<string, string>
    {
        ["private.mp4"] = "group-1.mp4",
        ["exclusive.mp4"] = "group-2.mp4",
        ["special.mp4"] = "group-3.mp4",
    };

    /// <summary>The videos shipped beside the server's assembly.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "videos");

    public static void Map(IEndpointRouteBuilder app, string? folder = null)
    {
        var root = folder ?? DefaultFolder;
        app.MapGet(Route + "{name}", (string name) => VideoName().IsMatch(name) ? Serve(root, name) : Results.NotFound());
        app.MapGet(GroupRoute + "{name}", (string name) => GroupFiles.TryGetValue(name, out var file) ? Serve(root, file) : Results.NotFound());
    }

    private static IResult Serve(string root, string name)
    {
        var path = Path.Combine(root, name);
        return File.Exists(path) ? Results.File(path, "video/mp4", enableRangeProcessing: true) : Results.NotFound();
    }

    [GeneratedRegex("^[a-z0-9][a-z0-9-]{0,60}\\.mp4$")]
    private static partial Regex VideoName();
}
