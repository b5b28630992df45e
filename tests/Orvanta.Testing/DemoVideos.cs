namespace Orvanta.Testing;

/// <summary>The demo's own short videos: beside the test assembly when the demo server ships them, else in the repository's assets.</summary>
public static class DemoVideos
{
    public static string Folder { get; } = Locate();

    public static string Path(string name) => System.IO.Path.Combine(Folder, name);

    private static string Locate()
    {
        var beside = System.IO.Path.Combine(AppContext.BaseDirectory, "videos");
        if (File.Exists(System.IO.Path.Combine(beside, "intro.mp4"))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets", "videos");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("assets/videos not found above " + AppContext.BaseDirectory);
    }
}
