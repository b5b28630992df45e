/*
 * Builds the hall-of-fame screen and gives its changing texts to the Reconhecimento component,
 * which holds them in its Fama_ fields. Build makes the screen, its band and a scrolling column,
 * then calls Award once for each of three awards. Award makes a card with empty labels and returns
 * them, so this code sets the layout and colours but no award data.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The hall-of-fame sub-screen: the band with the channel's name, then one card per award (paid policies,
/// annualised premium, insured capital) with its month, its figure, the winning brokerage and its agency.
/// </summary>
public static class FamaScreenBuilder
{
    public static readonly SKColor Color = new(0x8A, 0x5A, 0x00);
    private const float CardHeight = 250;
    private const float Inset = 36;

    public static void Build(Element root, Reconhecimento r)
    {
        var screen = RecognitionKit.Screen(root, "Fama_screen");
        r.Fama_screen = screen;
        var (_, back, _, line) = RecognitionKit.Band(screen, "Hall da fama", Color);
        // Hides just this sub-screen; its elements and texts stay as they are for the next
        // opening.
        back.OnClick += () => screen.SetActive(false);
        r.Fama_canal = line;

        var scroll = WidgetFactory.ScrollView(screen, "Scroll", 24, new Padding(0, 0, 32, 64));
        // The top inset keeps the scrolling area below the band.
        scroll.Rect.Stretch(0, 0, 0, RecognitionKit.BandHeight);
        scroll.ScrollSensitivity = 90;
        var column = scroll.Content!;
        var group = column.GetComponent<VerticalLayoutGroup>()!;
        // The column leaves the cards' width and height alone, so each keeps the size given by its
        // own builder and is only stacked and centred.
        group.ControlChildHeight = false;
        group.ControlChildWidth = false;
        group.ChildForceExpandWidth = false;
        group.ChildAlignment = Alignment.UpperCenter;

        (r.Fama_period_appg, r.Fama_appg, r.Fama_appg_co, r.Fama_appg_ag) = Award(column, "Appg", new SKColor(45, 130, 184));
        (r.Fama_period_aprs, r.Fama_aprs, r.Fama_aprs_co, r.Fama_aprs_ag) = Award(column, "Aprs", new SKColor(39, 163, 146));
        (r.Fama_period_csrs, r.Fama_csrs, r.Fama_csrs_co, r.Fama_csrs_ag) = Award(column, "Csrs", new SKColor(199, 33, 84));
    }

    /// <summary>
    /// The four labels are returned in a fixed order and assigned by position in Build. All are of
    /// type Text, so swapping two would still compile and would put the data in the wrong place.
    /// </summary>
    private static (Text Month, Text Figure, Text Winner, Text Agency) Award(Element column, string name, SKColor accent)
    {
        var card = StatementKit.Card(column, "Award" + name, CardHeight);

        // The pill's fill is the accent at alpha 0x22, 34 of 255, so the darkened accent stays
        // readable on it.
        var pill = UiKit.Panel(card, "MonthPill", accent.WithAlpha(0x22), 22);
        pill.Rect.PlaceTopLeft(Inset, 28, 200, 44);
        var month = RecognitionKit.Plain(UiKit.Label(pill, "Month", "", Theme.Small, FontWeight.Bold, Darker(accent), Alignment.MiddleCenter));
        month.Rect.Stretch();
        var trophy = NavigatorPanelBuilder.Icon(card, "Trophy", StatementIcons.Trophy, Theme.Gold);
        trophy.Rect.AnchorMin = trophy.Rect.AnchorMax = new(1, 1);
        trophy.Rect.Pivot = new(1, 1);
        trophy.Rect.SizeDelta = new(56, 56);
        trophy.Rect.AnchoredPosition = new(-Inset, -22);

        var figure = RecognitionKit.Plain(UiKit.Label(card, "Figure", "", Theme.Caption, FontWeight.Bold, Theme.InkSoft));
        figure.Rect.TopBand(92, 36, Inset, Inset);
        var winner = RecognitionKit.Plain(UiKit.Label(card, "Winner", "", Theme.Heading, FontWeight.Bold, Theme.Ink));
        winner.AutoShrink = true;
        // A long winner's name shrinks down to caption size, within its fixed band of 52.
        winner.MinFontSize = Theme.Caption;
        winner.Rect.TopBand(134, 52, Inset, Inset);
        var agency = RecognitionKit.Plain(UiKit.Label(card, "Agency", "", Theme.Caption, FontWeight.Medium, Theme.InkSoft));
        // The last band ends at 192 + 36 = 228, leaving 22 of the card's 250 free; another line
        // needs a larger CardHeight.
        agency.Rect.TopBand(192, 36, Inset, Inset);
        return (month, figure, winner, agency);
    }

    /// <summary>
    /// Scales each channel to 60% and drops the fraction: (199, 33, 84) becomes (119, 19, 50). The
    /// result is opaque, whatever the alpha of the input.
    /// </summary>
    private static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.6), (byte)(c.Green * 0.6), (byte)(c.Blue * 0.6));
}
