using System.Numerics;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The three arrangements of a year-button row, by the years available. Buttons sit on a 600-unit strip
/// centred in their row, 50 units below its top: the two-years and last-year buttons are placed by their
/// right edge, the current-year button by its left edge, so the segments meet with a hairline between them.
/// </summary>
public static class YearButtonLayout
{
    public const float Y = -50;
    public const float HalfStrip = 300;
    public const float Radius = 28;
    private const float TwoYearsWidth = 155, LastMiddleWidth = 279, LastSideWidth = 322, CurrentWholeWidth = 260;

    /// <summary>
    /// The arrangement for the years a row may show: two years ago brings all three buttons (last year is
    /// between them), last year alone two, neither the current-year button alone, centred.
    /// </summary>
    public static void Arrange(YearButtons set, bool lastYear, bool twoYears)
    {
        if (twoYears) All(set);
        else if (lastYear) LastOnly(set);
        else CurrentOnly(set);
    }

    /// <summary>Two years ago available (last year too): all three buttons.</summary>
    public static void All(YearButtons set)
    {
        set.Button(2)?.Element.SetActive(true);
        set.Button(1)?.Element.SetActive(true);
        Place(set, 2, YearPiece.Side, -145);
        Place(set, 1, YearPiece.Middle, 134);
        Place(set, 0, YearPiece.Side, 139);
    }

    /// <summary>Last year available only.</summary>
    public static void LastOnly(YearButtons set)
    {
        set.Button(2)?.Element.SetActive(false);
        set.Button(1)?.Element.SetActive(true);
        Place(set, 1, YearPiece.Side, 22);
        Place(set, 0, YearPiece.Side, 23);
    }

    /// <summary>Neither earlier year: the current-year button alone.</summary>
    public static void CurrentOnly(YearButtons set)
    {
        set.Button(2)?.Element.SetActive(false);
        set.Button(1)?.Element.SetActive(false);
        Place(set, 0, YearPiece.Whole, -130);
    }

    /// <summary>Puts button <paramref name="index"/> at <paramref name="x"/> with the given segment look.</summary>
    public static void Place(YearButtons set, int index, YearPiece piece, float x)
    {
        if (set.Button(index) is not { } button) return;
        set.pieces[index] = piece;
        var r = button.Rect;
        var current = index == 0;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        r.Pivot = new Vector2(current ? 0 : 1, 0.5f);
        r.AnchoredPosition = new Vector2(x, Y);
        var width = (index, piece) switch
        {
            (0, YearPiece.Whole) => MathF.Min(CurrentWholeWidth, HalfStrip - x),
            (0, _) => HalfStrip - x,
            (1, YearPiece.Middle) => LastMiddleWidth,
            (1, _) => LastSideWidth,
            _ => TwoYearsWidth,
        };
        r.SizeDelta = new Vector2(MathF.Max(60, width), r.SizeDelta.Y);
        if (button.Element.GetComponent<Image>() is { } image)
            image.RoundedCorners = piece switch
            {
                YearPiece.Whole => Corners.All,
                YearPiece.Middle => Corners.None,
                _ => current ? Corners.TopRight | Corners.BottomRight : Corners.TopLeft | Corners.BottomLeft,
            };
    }
}
