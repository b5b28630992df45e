using SkiaSharp;

namespace Orvanta.ArTargets;

/// <summary>One printed target of the set: the programme group it belongs to, its colour and the seed of its pattern.</summary>
public sealed record TargetDesign(int Group, string Name, SKColor Colour, int Seed, float WidthMillimetres)
{
    /// <summary>Files are named by the group's number, which keeps them short and plain.</summary>
    public string FileStem => "target-group-" + Group;
}

public static class TargetSet
{
    /// <summary>The printed width of every target: fits an A4 sheet with a margin.</summary>
    public const float PrintedWidthMm = 160;

    public static readonly IReadOnlyList<TargetDesign> Designs =
    [
        new(1, "Private", new SKColor(0, 0, 0), 1101, PrintedWidthMm),
        new(2, "Exclusive", new SKColor(0, 98, 167), 2202, PrintedWidthMm),
        new(3, "Special", new SKColor(164, 204, 32), 3303, PrintedWidthMm),
    ];

    /// <summary>The repository's folder of Inter fonts, found upwards from <paramref name="start"/>; null when absent.</summary>
    public static string? FindFont(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "fonts", "Inter-Bold.otf");
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
