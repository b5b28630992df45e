using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The coloured band at the top of a statement: close and share controls, the hierarchy strip, the group's
/// emblem, the brokerage name and the period. The band spans the window; what is on it keeps the phone
/// column's width, centred, like the cards below. The first card overlaps its lower edge. The share control
/// shares a picture of the panel as drawn; brokerage users do not see it.
/// </summary>
internal static class StatementHeaderBand
{
    public const float Height = 360;

    /// <summary>Where the first card starts, measured from the top of the content.</summary>
    public const float CardsStart = 268;

    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var p = layout.Palette;
        var band = UiKit.Panel(content, "HeaderBand", p.Band);
        band.AddComponent<LayoutElement>().IgnoreLayout = true;
        band.Rect.TopBand(0, Height);
        var img = band.GetComponent<Image>()!;
        img.Gradient = new Gradient(p.Band, p.BandTo, 20);
        img.RaycastTarget = false;
        var column = band.AddChild("Column");
        column.Rect.TopCenter(0, Theme.ColumnWidth, Height);
        band = column;

        view.closeButton = RoundButton(band, "CloseButton", StatementIcons.Close, p, 28);
        view.botaoWhatsapp = RoundButton(band, "ShareButton", StatementIcons.Share, p, Theme.ColumnWidth - 28 - 80);

        // The strip a hierarchy user sees above a brokerage's statement.
        view.header = band.AddChild("Header");
        view.header.Rect.TopBand(36, 80, 130, 130);
        var title = UiKit.Label(view.header, "Title", "Extrato da corretora", Theme.Caption, FontWeight.SemiBold, p.OnBand,
            Alignment.UpperCenter);
        title.Rect.Stretch();
        var sub = UiKit.Label(view.header, "Group", GroupLine(layout), Theme.Small, FontWeight.Medium, p.OnBandSoft,
            Alignment.LowerCenter);
        sub.Rect.Stretch();

        var badge = UiKit.Panel(band, "LogoBadge", SKColors.White, 30);
        badge.Rect.PlaceTopLeft(Theme.Margin, 140, 108, 108);
        var badgeImg = badge.GetComponent<Image>()!;
        badgeImg.ShadowColor = new SKColor(0, 0, 0, 0x30);
        badgeImg.ShadowBlur = 16;
        badgeImg.RaycastTarget = false;
        var logo = badge.AddChild("Logo").AddComponent<Image>();
        logo.Icon = GroupLogos.For(p.LogoCode);
        logo.RaycastTarget = false;
        logo.Rect.Stretch(14, 14, 14, 14);
        // The programme's picture of the logged-in brokerage covers the emblem once it has arrived.
        BrokeragePictureBuilder.Build(badge, 30);

        const float textLeft = Theme.Margin + 108 + 28;
        view.corretoraName = UiKit.Label(band, "CorretoraName", "", Theme.Heading, FontWeight.Bold, p.OnBand, Alignment.LowerLeft);
        view.corretoraName.AutoShrink = true;
        view.corretoraName.MinFontSize = 24;
        view.corretoraName.Overflow = TextOverflow.Ellipsis;
        view.corretoraName.LineSpacing = 1.05f;
        view.corretoraName.Rect.TopBand(128, 88, textLeft, Theme.Margin);
        view.periodo = UiKit.Label(band, "Periodo", "", Theme.Caption, FontWeight.Medium, p.OnBandSoft);
        view.periodo.Wrap = false;
        view.periodo.Rect.TopBand(218, 40, textLeft, Theme.Margin);
    }

    private static string GroupLine(VariantLayout layout) =>
        "Grupo " + layout.GroupName + (layout.PackageName == "" ? "" : layout.PackageName == VariantLayout.NoPackage
            ? " · " + VariantLayout.NoPackage : " · Pacote " + layout.PackageName)
        + (layout.Old ? " · 2018" : "");

    /// <summary>A round translucent control on the band.</summary>
    private static Button RoundButton(Element band, string name, VectorIcon icon, StatementPalette p, float x)
    {
        var e = UiKit.Panel(band, name, p.OnBand.WithAlpha(0x26), 40);
        e.Rect.PlaceTopLeft(x, 36, 80, 80);
        var button = e.AddComponent<Button>();
        button.TargetGraphic = e.GetComponent<Image>();
        var glyph = e.AddChild("Icon").AddComponent<Image>();
        glyph.Icon = icon;
        glyph.Color = p.OnBand;
        glyph.RaycastTarget = false;
        glyph.Rect.Stretch(18, 18, 18, 18);
        return button;
    }
}
