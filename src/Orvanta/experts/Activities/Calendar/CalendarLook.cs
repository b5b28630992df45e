using SkiaSharp;

namespace Orvanta;

/// <summary>The calendar card's colours and sizes: a dark card on which the day numbers' colours read.</summary>
public static class CalendarLook
{
    public static readonly SKColor Card = new(0x12, 0x1C, 0x2B);
    public static readonly SKColor Title = SKColors.White;
    public static readonly SKColor Weekday = new(0xA8, 0xB4, 0xC6);
    public static readonly SKColor Dot = new(39, 136, 240);
    public static readonly SKColor StatusInk = new(0xC8, 0xD2, 0xE0);
    public static readonly SKColor Reported = new(150, 255, 150);

    public const float Width = 686;
    public const float HeadHeight = 72;
    public const float WeekdayHeight = 44;
    public const float CellHeight = 64;
    public const float StatusHeight = 56;
    public const float Padding = 16;

    /// <summary>The card's full height: head, weekday row, six rows of days and the status line.</summary>
    public const float Height = HeadHeight + WeekdayHeight + 6 * CellHeight + StatusHeight + Padding;
}
