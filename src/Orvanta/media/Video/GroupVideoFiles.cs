namespace Orvanta;

/// <summary>
/// The programme groups that have a video, and the file each one is kept in. A group name from the server
/// is only ever compared with these: it never becomes part of a path or an address itself.
/// </summary>
public static class GroupVideoFiles
{
    private static readonly string[] Known = ["private", "exclusive", "special"];

    /// <summary>The group's own name as the videos are named ("private"), or null for any other group.</summary>
    public static string? KnownGroup(string? group)
    {
        foreach (var g in Known)
            if (string.Equals(g, group, StringComparison.Ordinal)) return g;
        return null;
    }

    /// <summary>"private.mp4" and the like; null for a group without a video.</summary>
    public static string? FileName(string? group) => KnownGroup(group) is { } g ? g + ".mp4" : null;
}
