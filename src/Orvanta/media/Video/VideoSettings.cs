using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>Where the app's videos come from.</summary>
public static class VideoSettings
{
    /// <summary>The base address of the group videos: the group's name and ".mp4" follow it.</summary>
    public const string GroupFolderKey = "Video:GroupFolder";

    /// <summary>The intro video's file.</summary>
    public const string IntroKey = "Video:Intro";

    /// <summary>The group videos' base address; by default the web API's own site's folder of them.</summary>
    public static string GroupFolder(DeviceServices services)
    {
        var configured = services.Setting(GroupFolderKey);
        if (configured.Length > 0) return configured;
        var api = services.Setting("Api:BaseUrl");
        var root = api.EndsWith("api/", StringComparison.Ordinal) ? api[..^4] : api.TrimEnd('/') + "/";
        return root + "media/videos/groups/";
    }

    /// <summary>The intro video shipped beside the app.</summary>
    public static string Intro(DeviceServices services) =>
        services.Setting(IntroKey, Path.Combine(AppContext.BaseDirectory, "videos", "intro.mp4"));
}
