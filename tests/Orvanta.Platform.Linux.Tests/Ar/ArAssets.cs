/*
 * Finds the folder of target images by walking up from the test's output folder, once, when the
 * class is initialised, and lists the targets in it.
 */
using Orvanta.Platform.Ar;

namespace Orvanta.Platform.Linux.Tests.Ar;

/// <summary>The committed target set, found from the test's folder upwards.</summary>
internal static class ArAssets
{
    public static string Folder { get; } = Find();

    /// <summary>
    /// Must stay below Folder: static initialisers run in textual order, and Path.Combine would
    /// throw on a Folder that is still null.
    /// </summary>
    public static IReadOnlyList<ImageTargetInfo> Targets { get; } =
    [
        new("Private", Path.Combine(Folder, "target-group-1.png"), 160),
        new("Exclusive", Path.Combine(Folder, "target-group-2.png"), 160),
        new("Special", Path.Combine(Folder, "target-group-3.png"), 160),
    ];

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "StreamingAssets", "ar");
            if (Directory.Exists(path)) return path;
        }
        throw new DirectoryNotFoundException("assets/StreamingAssets/ar not found above " + AppContext.BaseDirectory);
    }
}
