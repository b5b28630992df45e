using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The categories of the experts population (<c>grupo_expert</c>, compared exactly) and the colour of each
/// on the wire's own scale: Excellence silver, Premium blue, Specialist green.
/// </summary>
public static class ExpertCategories
{
    public const string Excellence = "Excellence";
    public const string Premium = "Premium";
    public const string Specialist = "Specialist";

    public static readonly SKColor ExcellenceColor = new(177, 178, 180);
    public static readonly SKColor PremiumColor = new(0, 150, 216);
    public static readonly SKColor SpecialistColor = new(175, 203, 58);
}
