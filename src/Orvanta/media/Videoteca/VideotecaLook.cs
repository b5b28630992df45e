/*
 * Derives the library's card and picture sizes from the 750 width, so a new margin or gap resizes
 * cards and thumbnails together.
 */
using SkiaSharp;

namespace Orvanta;

/// <summary>The colours and sizes of the video library, in units of the 750-wide reference screen.</summary>
public static class VideotecaLook
{
    public const float Margin = 32;
    public const float Gap = 24;
    public const float GridWidth = (750 - 2 * Margin - Gap) / 2;
    /// <summary>
    /// Thumbnails are 16:9: 331 wide gives 186.1875 high, and the card adds 148 below.
    /// </summary>
    public const float GridThumb = GridWidth * 9 / 16;
    public const float GridHeight = GridThumb + 148;
    public const float ListWidth = 750 - 2 * Margin;
    public const float ListThumb = ListWidth * 9 / 16;
    public const float ListHeight = ListThumb + 132;
    /// <summary>
    /// The f matters: whole-number division would give 421 instead of 421.875.
    /// </summary>
    public const float VideoHeight = 750 * 9 / 16f;

    public static readonly SKColor ExpertsBackground = new(0x12, 0x17, 0x20);
    public static readonly SKColor ExpertsCard = new(0x1E, 0x26, 0x33);
    public static readonly SKColor ThumbBack = new(0x1B, 0x24, 0x30);
    public static readonly SKColor Placeholder = new(0xDD, 0xE3, 0xEB);
}
