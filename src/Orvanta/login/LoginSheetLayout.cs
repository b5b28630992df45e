using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;

namespace Orvanta;

/// <summary>
/// Lays the login screen's column out for the window's height: the white sheet keeps its controls at their
/// size, the brand above it takes what is left (shrinking its mark down to a floor), and when even that does
/// not fit, the column grows past the window and its scroll area scrolls.
/// </summary>
public sealed class LoginSheetLayout : Component, ILayoutController
{
    /// <summary>The brand's height when there is room for all of it.</summary>
    public const float BrandHeight = 470;

    /// <summary>The least height the brand shrinks to.</summary>
    public const float BrandMinHeight = 260;

    /// <summary>The least height of the sheet: its controls from the title to the version line.</summary>
    public const float SheetMinHeight = 804;

    /// <summary>The height of the brand's mark, name and tagline at full size, and the room kept around them.</summary>
    public const float BrandStackHeight = 308;
    private const float BrandPadding = 24;

    public Element? column;
    public Element? brand;
    public Element? brandStack;
    public Element? sheet;

    public void LayoutChildren(RectF ownRect)
    {
        if (column == null || brand == null || brandStack == null || sheet == null) return;
        var height = MathF.Max(ownRect.Height, BrandMinHeight + SheetMinHeight);
        var brandHeight = Math.Clamp(height - SheetMinHeight, BrandMinHeight, BrandHeight);
        column.Rect.SizeDelta = new Vector2(Theme.ColumnWidth, height);
        brand.Rect.TopBand(0, brandHeight);
        var scale = MathF.Min(1, (brandHeight - 2 * BrandPadding) / BrandStackHeight);
        brandStack.Rect.Scale = new Vector2(scale, scale);
        sheet.Rect.OffsetMax = new Vector2(0, -brandHeight);
    }
}
