/*
 * Builds the brokerage card as an element tree and hands its changeable parts to an
 * ActiveCanvasOnAnimation, whose SetData later writes the figures into them. Build lays out the
 * coloured band first, then a two-by-two grid through Tile, and finally adds the CardPlacement
 * that projects the card onto the screen. The sizes are interface units, while the millimetre
 * constants give the same card its size in camera space.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the brokerage card: the brokerage's name on a band of the group's colour, then its four figures large,
/// each with a small caption: years in business, insured people, segments served and billing.
/// </summary>
public static class InfographicCardBuilder
{
    /// <summary>The card's size in interface units, and the size it has as a card in the room.</summary>
    public const float Width = 600;
    public const float Height = 720;
    public const float WidthMm = 150;
    /// <summary>
    /// Derived so both sizes keep one proportion: 150 * 720 / 600 = 180 mm. CardPlacement projects
    /// with these values, so a separate height would distort the card.
    /// </summary>
    public const float HeightMm = WidthMm * Height / Width;

    public const string YearsCaption = "ANOS DE\nATUAÇÃO";
    public const string SegmentsCaption = "SEGMENTOS\nATENDIDOS";
    /// <summary>
    /// Stays on the card for users other than a brokerage, because SetData replaces the name only
    /// for a brokerage.
    /// </summary>
    public const string SampleName = "Corretora parceira";

    private const float Band = 176;
    private const float Gap = 20;

    /// <summary>The card under <paramref name="parent"/>, centred, hidden until the picture is found.</summary>
    public static ActiveCanvasOnAnimation Build(Element parent, SKColor accent, string name = "Canvases")
    {
        var card = UiKit.Panel(parent, name, Theme.Surface, 40);
        card.Rect.Center(Width, Height);
        var shade = card.GetComponent<Image>()!;
        shade.ShadowColor = new SKColor(0, 0, 0, 0x60);
        shade.ShadowBlur = 24;
        shade.ShadowOffset = new(0, 8);
        var a = card.AddComponent<ActiveCanvasOnAnimation>();

        var band = UiKit.Panel(card, "Band", accent, 40);
        band.Rect.TopBand(0, Band);
        // Covers the band's lower 40 units, the same as its corner radius, so only the top corners
        // look rounded.
        var square = UiKit.Panel(band, "Square", accent);
        square.Rect.BottomBand(0, 40);
        var ink = Contrast.TextOn(accent, SKColors.White);
        var logo = UiKit.Logo(band, "Logo", ink, Theme.Gold);
        logo.Rect.AnchorMin = logo.Rect.AnchorMax = logo.Rect.Pivot = new(1, 1);
        logo.Rect.AnchoredPosition = new(-32, -40);
        logo.Rect.SizeDelta = new(96, 96);
        a.logoImg = logo;
        var kicker = UiKit.Label(band, "Kicker", "CONHEÇA A CORRETORA", Theme.Small, FontWeight.SemiBold, ink.WithAlpha(0xD0));
        // The right inset of 152 clears the logo: 32 margin, 96 width and a gap of 24.
        kicker.Rect.TopBand(44, 30, 40, 152);
        var title = UiKit.Label(band, "Name", SampleName, Theme.Heading, FontWeight.Bold, ink, Alignment.UpperLeft);
        title.Wrap = true;
        title.Overflow = Platform.Text.TextOverflow.Ellipsis;
        title.AutoShrink = true;
        title.MinFontSize = Theme.Caption;
        title.Rect.TopBand(80, 84, 40, 152);
        a.textCorretora = title;

        var grid = card.AddChild("Figures");
        grid.Rect.Stretch(32, 32, 32, Band + 28);
        // With these sizes a tile is (600 - 64 - 20) / 2 = 258 wide and (720 - 176 - 28 - 32 - 20)
        // / 2 = 232 high.
        var tileW = (Width - 64 - Gap) / 2;
        var tileH = (Height - Band - 28 - 32 - Gap) / 2;
        (a.atuacao, _) = Tile(grid, "Atuacao", 0, 0, tileW, tileH, accent, "", YearsCaption);
        (a.clientes, a.clientesText) = Tile(grid, "Clientes", tileW + Gap, 0, tileW, tileH, accent, "", InfographicFigures.InsuredMillions);
        var (segments, _) = Tile(grid, "Segmentos", 0, tileH + Gap, tileW, tileH, accent, "", SegmentsCaption);
        // Segments come one a line, so this replaces the tile's size of 72; the minimum must drop
        // too, as the tile's 36 exceeds 24.
        segments.FontSize = Theme.Caption;
        segments.AutoShrink = true;
        segments.MinFontSize = Theme.Small - 6;
        a.segmentos = segments;
        (a.premios, a.premiosTXT) = Tile(grid, "Premios", tileW + Gap, tileH + Gap, tileW, tileH, accent, "", InfographicFigures.BillingMillions);
        // Looked up by the tile's name, so both strings must match; SetData hides this whole tile
        // when there is no billing.
        a.premiosContent = grid.Find("Premios");

        // The view is left unset here, and CardPlacement does nothing until it has one.
        var place = card.AddComponent<CardPlacement>();
        place.card = a;
        card.SetActive(false);
        return a;
    }

    /// <summary>
    /// Returns both labels because SetData may change the caption with the unit; sample figures
    /// keep the caption given here.
    /// </summary>
    private static (Text Figure, Text Caption) Tile(Element grid, string name, float x, float y, float w, float h, SKColor accent,
        string figure, string caption)
    {
        var tile = UiKit.Panel(grid, name, new SKColor(0xF4, 0xF6, 0xFA), 28);
        tile.Rect.PlaceTopLeft(x, y, w, h);
        var mark = UiKit.Panel(tile, "Mark", accent, 4);
        mark.Rect.PlaceTopLeft(24, 24, 40, 8);
        var value = UiKit.Label(tile, "Figure", figure, 72, FontWeight.Bold, Contrast.TextOn(new SKColor(0xF4, 0xF6, 0xFA), accent), Alignment.MiddleLeft);
        value.AutoShrink = true;
        value.MinFontSize = Theme.Heading;
        value.Rect.Stretch(24, 72, 16, 40);
        var text = UiKit.Label(tile, "Caption", caption, Theme.Small, FontWeight.SemiBold, Theme.InkSoft, Alignment.LowerLeft);
        text.LineSpacing = 1.1f;
        text.Rect.BottomBand(20, 56, 24, 16);
        return (value, text);
    }
}
