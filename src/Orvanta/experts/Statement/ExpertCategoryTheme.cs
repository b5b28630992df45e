using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The look of an experts category: its colour (fills, bars, the header band), the ink of text drawn on
/// that colour, a darker ink of the same hue for highlighted text on white, and its emblem. Both inks keep
/// 4.5:1 on the surface they are drawn on. <see cref="Default"/> is the look before any category is known.
/// </summary>
public sealed record ExpertCategoryTheme(string Name, SKColor Color, SKColor OnColor, SKColor Ink, VectorIcon Logo)
{
    public static readonly ExpertCategoryTheme Excellence = new(ExpertCategories.Excellence, ExpertCategories.ExcellenceColor, Theme.Ink,
        new SKColor(0x5A, 0x5C, 0x61), ExpertCategoryLogos.Excellence);

    public static readonly ExpertCategoryTheme Premium = new(ExpertCategories.Premium, ExpertCategories.PremiumColor, Theme.Ink,
        new SKColor(0, 0x6A, 0x9E), ExpertCategoryLogos.Premium);

    public static readonly ExpertCategoryTheme Specialist = new(ExpertCategories.Specialist, ExpertCategories.SpecialistColor, Theme.Ink,
        new SKColor(0x56, 0x6E, 0x0E), ExpertCategoryLogos.Specialist);

    /// <summary>The look of a statement whose category is not one of the three: the app's navy.</summary>
    public static readonly ExpertCategoryTheme Default = new("", Theme.Navy, SKColors.White, Theme.Navy, ExpertCategoryLogos.Neutral);

    public static IReadOnlyList<ExpertCategoryTheme> All { get; } = [Excellence, Premium, Specialist];

    /// <summary>The theme of a category's wire text, compared exactly; null for any other text.</summary>
    public static ExpertCategoryTheme? For(string? category) => category switch
    {
        ExpertCategories.Excellence => Excellence,
        ExpertCategories.Premium => Premium,
        ExpertCategories.Specialist => Specialist,
        _ => null,
    };

    /// <summary>A soft wash of the colour, for panels on white that carry ink text.</summary>
    public SKColor Wash => Color.WithAlpha(0x2E);
}
