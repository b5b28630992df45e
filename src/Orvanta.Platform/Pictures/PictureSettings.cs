using System.Globalization;

namespace Orvanta.Platform.Pictures;

/// <summary>The bounds of the picture loader: what it downloads, decodes and keeps.</summary>
public sealed class PictureSettings
{
    /// <summary>Bodies longer than this are dropped unread.</summary>
    public long MaxBytes { get; init; } = 8L * 1024 * 1024;

    /// <summary>A picture of more pixels than this is refused before decoding.</summary>
    public long MaxPixels { get; init; } = 4096L * 4096;

    /// <summary>Decoded pictures kept in memory, in bytes of pixels.</summary>
    public long MemoryBytes { get; init; } = 96L * 1024 * 1024;

    /// <summary>Downloaded bodies kept on disk, in bytes.</summary>
    public long DiskBytes { get; init; } = 64L * 1024 * 1024;

    /// <summary>The folder of the disk cache; null keeps nothing on disk.</summary>
    public string? DiskFolder { get; init; }

    /// <summary>
    /// Reads "Pictures:MaxMegabytes", "Pictures:MemoryMegabytes" and "Pictures:DiskMegabytes" (defaults above
    /// when absent or not a positive number); the disk cache lives in "pictures" under the data folder.
    /// </summary>
    public static PictureSettings From(Func<string, string> setting, string dataDir)
    {
        var defaults = new PictureSettings();
        return new PictureSettings
        {
            MaxBytes = Megabytes(setting("Pictures:MaxMegabytes"), defaults.MaxBytes),
            MemoryBytes = Megabytes(setting("Pictures:MemoryMegabytes"), defaults.MemoryBytes),
            DiskBytes = Megabytes(setting("Pictures:DiskMegabytes"), defaults.DiskBytes),
            DiskFolder = Path.Combine(dataDir, "pictures"),
        };
    }

    private static long Megabytes(string text, long fallback) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var mb) && mb > 0 && mb < 1_000_000
            ? (long)(mb * 1024 * 1024)
            : fallback;
}
