/*
 * Assembles the element tree of the experts statement and fills the fields of the ExpertsStatement
 * component that later drives it. Build makes the root and its scrolling column, then BuildBand,
 * the overview, the two campaign entries, the evolution and the Convention cards in reading order,
 * then the two campaign layers beside the scroll view. What must be reached again is stored on
 * that one component, including the lists of band texts and glyphs that InkBand recolours. The
 * click handlers are attached once the buttons exist, and the root is hidden last.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>
/// Builds the experts statement screen, hidden until its first <see cref="ExpertsStatement.ShowExtrato"/>:
/// a full-screen scroll area with the category's band (close control, emblem, brokerage, date), then the
/// overview card, the Sprint and Top Performer entries, the category evolution and the Convention cards,
/// all in the phone column's width; over it, the two hidden layers the campaign panels are built into.
/// </summary>
public static class ExpertsStatementBuilder
{
    public const string RootName = "ExpertsStatement";
    /// <summary>
    /// The band reaches down to 360 while the cards start at 268, so the first card overlaps the
    /// band by 92 units.
    /// </summary>
    public const float BandHeight = 360;
    public const float CardsStart = 268;

    /// <summary>Paths of the campaign places, from the screen's element.</summary>
    public const string SprintHolderPath = "ScrollView/Content/SprintHolder";
    /// <summary>
    /// Both holder paths repeat in text the names Build gives to the scroll view and the entries,
    /// so a rename there must be made here too. The panel constants are themselves passed as the
    /// layers' names.
    /// </summary>
    public const string PerformerHolderPath = "ScrollView/Content/PerformerHolder";
    public const string SprintPanelPath = "SprintPanel";
    public const string PerformerPanelPath = "PerformerPanel";

    public static ExpertsStatement Build(Element parent)
    {
        var root = UiKit.Panel(parent, RootName, Theme.Background);
        root.Rect.Stretch();
        root.GetComponent<Image>()!.RaycastTarget = true;
        var s = root.AddComponent<ExpertsStatement>();
        root.AddComponent<BackKeyClaim>();

        s.scrollView = WidgetFactory.ScrollView(root, "ScrollView", 24, new Padding(32, 32, 0, 56));
        s.scrollView.Rect.Stretch();
        s.scrollView.ScrollSensitivity = 90;
        var content = s.scrollView.Content!;
        var column = content.GetComponent<VerticalLayoutGroup>()!;
        // The column only positions its children and does not size them, so each child must bring
        // its own width and height, as HeaderSpace and the entry holders do through SizeDelta.
        column.ControlChildHeight = false;
        column.ControlChildWidth = false;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = Alignment.UpperCenter;

        BuildBand(content, s);
        var start = content.AddChild("HeaderSpace");
        // The spacer stands in for the band, which the layout ignores: 244 of its own plus the
        // column's spacing of 24 puts the first card at 268. Changing that spacing means changing
        // the 24 here.
        start.Rect.SizeDelta = new(CardWidth, CardsStart - 24);

        ExpertsOverviewBuilder.Build(content, s.gestao);
        // The Sprint's second line is kept in sprintDate because "Apuração em" is only the start
        // of its text; the Performer's line is already complete, so its label is discarded.
        s.sprintHolder = CampaignEntry(content, "SprintHolder", "btnSprint", "Campanha Sprint", "Apuração em", CampaignIcons.Sprint,
            out s.btnSprint, out var sprintLine);
        s.sprintDate = sprintLine;
        s.performerHolder = CampaignEntry(content, "PerformerHolder", "btnPerformer", "Top Performer",
            "Semanas consecutivas e elegibilidade", CampaignIcons.Performer, out s.btnPerformer, out _);
        s.evolucao = ExpertsEvolutionBuilder.Build(content);
        s.convencao = ExpertsConventionBuilder.Build(content);

        s.sprintPanel = PanelLayer(root, SprintPanelPath, out var sprintHolder);
        s.sprint = Sprint.Build(sprintHolder);
        s.performerPanel = PanelLayer(root, PerformerPanelPath, out var performerHolder);
        s.performer = Performer.Build(performerHolder);
        s.btnSprint!.OnClick += s.OpenSprint;
        s.btnPerformer!.OnClick += s.OpenPerformer;
        // Closing only hides the root, so the built tree and its handlers remain for the next
        // showing.
        s.closeButton!.OnClick += () => root.SetActive(false);

        // Has to follow BuildBand, which fills the two lists that InkBand walks; run earlier, it
        // would colour nothing.
        InkBand(s, ExpertCategoryTheme.Default);
        root.SetActive(false);
        return s;
    }

    /// <summary>Inks the band's texts and glyphs for the band's colour.</summary>
    internal static void InkBand(ExpertsStatement s, ExpertCategoryTheme look)
    {
        // One ink serves the whole band, chosen from the category's colour and its proposed text
        // colour. The band's own fill is not touched, so a caller that changes category must set
        // that separately.
        var ink = Contrast.TextOn(look.Color, look.OnColor);
        foreach (var t in s.onBand) t.Color = ink;
        foreach (var g in s.onBandGlyphs) g.Color = ink;
    }

    private static void BuildBand(Element content, ExpertsStatement s)
    {
        var bandEl = UiKit.Panel(content, "HeaderBand", ExpertCategoryTheme.Default.Color);
        // The band is a child of the content, so it scrolls with the cards, but it takes no slot
        // in the column; otherwise it would push them down by its full height.
        bandEl.AddComponent<LayoutElement>().IgnoreLayout = true;
        bandEl.Rect.TopBand(0, BandHeight);
        s.band = bandEl.GetComponent<Image>()!;
        s.band.RaycastTarget = false;
        var band = bandEl.AddChild("Column");
        band.Rect.TopCenter(0, Theme.ColumnWidth, BandHeight);

        var close = UiKit.Panel(band, "CloseButton", SKColors.White.WithAlpha(0x40), 40);
        close.Rect.PlaceTopLeft(28, 36, 80, 80);
        s.closeButton = close.AddComponent<Button>();
        s.closeButton.TargetGraphic = close.GetComponent<Image>();
        var glyph = close.AddChild("Icon").AddComponent<Image>();
        glyph.Icon = StatementIcons.Close;
        glyph.RaycastTarget = false;
        glyph.Rect.Stretch(18, 18, 18, 18);
        s.onBandGlyphs.Add(glyph);

        var title = UiKit.Label(band, "Title", "Extrato Expert", Theme.Caption, FontWeight.SemiBold, Theme.Ink, Alignment.MiddleCenter);
        // Shares the close button's top and height, which centres both on one line; the side inset
        // of 130 clears the button, whose right edge is at 28 + 80 = 108.
        title.Rect.TopBand(36, 80, 130, 130);
        s.onBand.Add(title);

        var badge = UiKit.Panel(band, "LogoBadge", SKColors.White, 30);
        badge.Rect.PlaceTopLeft(Theme.Margin, 140, 108, 108);
        var badgeImg = badge.GetComponent<Image>()!;
        badgeImg.ShadowColor = new SKColor(0, 0, 0, 0x30);
        badgeImg.ShadowBlur = 16;
        badgeImg.RaycastTarget = false;
        s.bandLogo = badge.AddChild("Logo").AddComponent<Image>();
        s.bandLogo.Icon = ExpertCategoryTheme.Default.Logo;
        s.bandLogo.RaycastTarget = false;
        s.bandLogo.Rect.Stretch(14, 14, 14, 14);

        // The name and the pill start 28 to the right of the 108-wide badge, and the date is
        // offset from the same edge.
        const float textLeft = Theme.Margin + 108 + 28;
        var name = UiKit.Label(band, "Corretor", "", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.LowerLeft);
        // The brokerage name is data, so markup characters in it are shown as written. A long name
        // shrinks to size 24 at the least, then ends in an ellipsis.
        name.RichText = false;
        name.AutoShrink = true;
        name.MinFontSize = 24;
        name.Overflow = TextOverflow.Ellipsis;
        name.LineSpacing = 1.05f;
        // The box spans 128 to 216 and its text sits at the bottom, so a one-line name stays just
        // above the pill at 218.
        name.Rect.TopBand(128, 88, textLeft, Theme.Margin);
        s.gestao.Corretor = name;
        s.onBand.Add(name);

        var pill = UiKit.Panel(band, "CategoryPill", SKColors.White.WithAlpha(0xD8), 20);
        pill.Rect.PlaceTopLeft(textLeft, 218, 200, 40);
        // Left out of onBand on purpose of contrast: it lies on the pale pill, not on the
        // category's colour, and so keeps the theme's ink.
        s.bandCategory = UiKit.Label(pill, "Text", "Expert", Theme.Small, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        s.bandCategory.RichText = false;
        s.bandCategory.Wrap = false;
        s.bandCategory.AutoShrink = true;
        s.bandCategory.Rect.Stretch(12, 0, 12, 0);

        var date = UiKit.Label(band, "Data", "", Theme.Caption, FontWeight.Medium, Theme.Ink);
        date.Wrap = false;
        // On the pill's row: 216 is the pill's width of 200 plus a gap of 16.
        date.Rect.TopBand(218, 40, textLeft + 216, Theme.Margin);
        s.gestao.Data = date;
        s.onBand.Add(date);
    }

    /// <summary>A card-wide entry that opens a campaign panel: an emblem, a title, a second line and a chevron.</summary>
    private static Element CampaignEntry(Element content, string name, string buttonName, string title, string line, VectorIcon icon,
        out Button button, out Text lineText)
    {
        var holder = content.AddChild(name);
        holder.Rect.SizeDelta = new(CardWidth, 132);
        var card = Card(holder, buttonName, 132);
        card.Rect.Stretch();
        var img = card.GetComponent<Image>()!;
        img.RaycastTarget = true;
        button = card.AddComponent<Button>();
        button.TargetGraphic = img;
        // An emblem of 72 placed 30 down is centred in the 132 card (30 + 72 + 30), and the texts
        // start 24 after it, at Inset + 96.
        Icon(card, "Icon", icon, SKColors.White, Inset, 30, 72);
        var t = Caption(card, "Title", title, 28, Inset + 96, 90, Theme.Ink, FontWeight.Bold, size: Theme.Body);
        t.Rect.TopBand(26, 44, Inset + 96, 90);
        lineText = Caption(card, "Line", line, 74, Inset + 96, 90, Theme.InkSoft, FontWeight.Medium, size: Theme.Small);
        var chevron = Icon(card, "Chevron", CampaignIcons.Chevron, Theme.InkSoft, CardWidth - Inset - 40, 46, 40);
        chevron.PreserveAspect = true;
        // The entry stays out of sight until other code activates the returned holder.
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A hidden full-screen layer over the statement; the back key closes it.</summary>
    /// <summary>Height of the campaign layer's top bar, with its way back.</summary>
    private const float LayerBarHeight = 128;

    /// <summary>A full-screen layer over the statement: "Voltar" on top, the panel's card scrolling below.</summary>
    private static Element PanelLayer(Element root, string name, out Element holder)
    {
        var layer = UiKit.Panel(root, name, Theme.Background);
        layer.Rect.Stretch();
        layer.GetComponent<Image>()!.RaycastTarget = true;
        layer.AddComponent<BackKeyClaim>();
        var back = UiKit.TextButton(layer, "BackButton", "Voltar ao extrato");
        back.Rect.TopBand(24, 80, 32, 32);
        back.OnClick += () => layer.SetActive(false);
        var scroll = WidgetFactory.ScrollView(layer, "ScrollView", 0, new Padding(0, 0, 0, 48));
        // Leaves the top 128 to the back button, which ends at 24 + 80 = 104, so the scrolling
        // card never slides under it.
        scroll.Rect.Stretch(0, 0, 0, LayerBarHeight);
        scroll.ScrollSensitivity = 90;
        var column = scroll.Content!.GetComponent<VerticalLayoutGroup>()!;
        column.ControlChildHeight = false;
        column.ControlChildWidth = false;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = Alignment.UpperCenter;
        holder = scroll.Content.AddChild("Holder");
        holder.Rect.SizeDelta = new(Theme.ColumnWidth, 1260);
        layer.SetActive(false);
        return layer;
    }
}
