/*
 * Lays out the search section from top to bottom and stores each control the manager needs later
 * in manager.searchOptions. Build wires the inputs to the manager's Filter, Refresh and
 * ClearFilter, then Map, Status and List add the lower parts. The status lines and the card list
 * share the space under the plan, so their visibility has to be switched as a search proceeds. The
 * section is returned hidden; CheckinManager.GoSection shows it once it is in the sections list.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The search section: the name field with its clear and refresh controls, the position's source, the plan, the status lines and the place cards.</summary>
internal static class CheckinSearchBuilder
{
    public const float CardHeight = 136;
    private const float M = 32;
    /// <summary>
    /// Where the card list begins; the status lines hang 24 pixels below it, so all of them follow
    /// when the plan is moved or resized.
    /// </summary>
    private const float ListTop = CheckinBuilder.MapTop + CheckinBuilder.MapHeight + 16;

    public static Element Build(Element body, CheckinManager manager)
    {
        var section = body.AddChild("SearchSection");
        section.Rect.Stretch();
        var options = manager.searchOptions;

        // The right inset keeps typed text off the clear icon, which lies inside the field.
        var field = UiKit.TextField(section, "FilterField", CheckinTexts.FilterHint, rightInset: 84);
        // The 160 on the right is the margin of 32, the refresh button's 112 and a gap of 16.
        field.Rect.TopBand(24, Theme.FieldHeight, M, 160);
        field.CharacterLimit = 300;
        field.OnValueChanged += manager.Filter;
        // Submitting needs no text, as each change has already gone through Filter.
        field.OnSubmit += _ => manager.Refresh();
        options.filterInputField = field;
        var clear = IconButton(field.Element, "ClearButton", CheckinIcons.Clear, Theme.InkSoft, SKColors.Transparent);
        clear.Rect.AnchorMin = clear.Rect.AnchorMax = new(1, 0.5f);
        clear.Rect.Pivot = new(1, 0.5f);
        clear.Rect.SizeDelta = new(80, 80);
        clear.Rect.AnchoredPosition = new(-8, 0);
        clear.OnClick += () =>
        {
            // Clearing comes first, so the refresh does not search with the old name.
            manager.ClearFilter();
            manager.Refresh();
        };
        // The field starts empty, so there is nothing to clear yet.
        clear.Element.SetActive(false);
        options.clearFilterButton = clear;
        var refresh = IconButton(section, "RefreshButton", CheckinIcons.Refresh, SKColors.White, Theme.Blue);
        refresh.Rect.PlaceTopLeft(Theme.ColumnWidth - M - 112, 24, 112, Theme.FieldHeight);
        refresh.OnClick += manager.Refresh;
        options.refreshButton = refresh;

        var pin = NavigatorPanelBuilder.Icon(section, "SourceIcon", CheckinIcons.Pin, Theme.Blue);
        pin.Rect.PlaceTopLeft(M, 136, 36, 36);
        options.sourceText = UiKit.Label(section, "Source", CheckinTexts.SourceUnknown, Theme.Caption, FontWeight.Medium, Theme.InkSoft);
        options.sourceText.Rect.TopBand(132, 44, M + 48, M);

        options.map = Map(section);
        Status(section, options);
        List(section, options);
        section.SetActive(false);
        return section;
    }

    /// <summary>
    /// Creates the plan and the child elements that CheckinMap.Show later resizes, fills or hides.
    /// </summary>
    private static CheckinMap Map(Element section)
    {
        var e = section.AddChild("Map");
        e.Rect.PlaceTopLeft(M, CheckinBuilder.MapTop, Theme.ColumnWidth - 2 * M, CheckinBuilder.MapHeight);
        var map = e.AddComponent<CheckinMap>();
        // CheckinMap computes its scale and marker positions from these two fields and not from
        // its Rect, so they must equal the size given above; otherwise markers would sit off the
        // centre.
        map.width = Theme.ColumnWidth - 2 * M;
        map.height = CheckinBuilder.MapHeight;
        var bar = UiKit.Panel(e, "ScaleBar", Theme.Ink, 3);
        bar.Rect.AnchorMin = bar.Rect.AnchorMax = new(0, 0);
        // With the pivot at the lower left corner, the bar grows to the right when Show sets its
        // length. The 100 given below lasts only until then.
        bar.Rect.Pivot = new(0, 0);
        bar.Rect.AnchoredPosition = new(24, 24);
        bar.Rect.SizeDelta = new(100, 6);
        map.scaleBar = bar;
        map.scaleText = UiKit.Label(e, "Scale", "", Theme.Small, FontWeight.SemiBold, Theme.Ink);
        map.scaleText.Rect.AnchorMin = map.scaleText.Rect.AnchorMax = new(0, 0);
        map.scaleText.Rect.Pivot = new(0, 0);
        // The bar ends at 24 + 6 = 30, so the label stands 6 pixels above it.
        map.scaleText.Rect.AnchoredPosition = new(24, 36);
        map.scaleText.Rect.SizeDelta = new(200, 32);
        map.emptyText = UiKit.Label(e, "Empty", "Sem posição para desenhar o mapa", Theme.Caption, FontWeight.Medium, Theme.InkFaint, Alignment.MiddleCenter);
        map.emptyText.Rect.Stretch();
        return map;
    }

    /// <summary>
    /// Adds the searching, not-found and error lines, all inactive and all at the same height. They
    /// would overlap if two were active together.
    /// </summary>
    private static void Status(Element section, SearchOptions options)
    {
        var searching = section.AddChild("Searching");
        searching.Rect.TopBand(ListTop + 24, 64, M, M);
        var spinner = searching.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.PlaceTopLeft(0, 8, 48, 48);
        UiKit.Label(searching, "Text", CheckinTexts.Searching, Theme.Body, FontWeight.Medium, Theme.InkSoft).Rect.Stretch(68, 0, 0, 0);
        searching.SetActive(false);
        options.searchingStatusObject = searching;

        var notFound = section.AddChild("NotFound");
        notFound.Rect.TopBand(ListTop + 24, 120, M, M);
        options.notFoundText = UiKit.Label(notFound, "Text", CheckinTexts.NotFound, Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.UpperCenter);
        options.notFoundText.Wrap = true;
        options.notFoundText.Rect.Stretch();
        notFound.SetActive(false);
        options.notFoundStatusObject = notFound;

        var error = UiKit.Label(section, "Error", "", Theme.Body, FontWeight.Medium, Theme.BadInk, Alignment.UpperCenter);
        error.Wrap = true;
        // A message is shown literally, whatever characters it holds.
        error.RichText = false;
        error.Rect.TopBand(ListTop + 24, 150, M, M);
        error.Element.SetActive(false);
        options.errorStatusText = error;
    }

    private static void List(Element section, SearchOptions options)
    {
        var scroll = WidgetFactory.ScrollView(section, "Companies", 16, new Padding(M, M, 8, 40));
        // Fills the section from ListTop down to its lower edge.
        scroll.Rect.Stretch(0, 0, 0, ListTop);
        scroll.ScrollSensitivity = 90;
        options.companiesList = scroll.Element;
        options.companiesListContent = scroll.Content;
        // The template lives in the scroll content and stays inactive, so it takes no part in the
        // visible list.
        options.companyTemplate = Card(scroll.Content!);
    }

    /// <summary>
    /// Builds the row that place cards are copied from. A reference set on the card here points
    /// into the template, and CompanyCard.OnCloned redirects it to the copy; a new reference field
    /// needs the same step there.
    /// </summary>
    private static CompanyCard Card(Element content)
    {
        var row = content.AddChild("CompanyTemplate");
        row.AddComponent<LayoutElement>().PreferredHeight = CardHeight;
        var bg = row.AddComponent<Image>();
        bg.Color = Theme.Surface;
        bg.CornerRadius = Theme.Radius;
        bg.BorderColor = Theme.Divider;
        bg.BorderWidth = 2;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0xE3, 0xE8, 0xEF), SKColors.White, SKColors.White, 0.08f);
        var card = row.AddComponent<CompanyCard>();
        card.button = button;
        // CompanyCard.ShowIcon picks by position: 0 pin, 1 building, 2 shop. Reordering this array
        // changes which picture an index shows.
        var pictures = new[] { (CheckinIcons.Pin, Theme.Blue), (CheckinIcons.Building, Theme.Navy), (CheckinIcons.Shop, Theme.GoodInk) };
        for (var i = 0; i < pictures.Length; i++)
        {
            var disc = UiKit.Panel(row, "Icon" + i, pictures[i].Item2.WithAlpha(0x1E), 36);
            disc.GetComponent<Image>()!.RaycastTarget = false;
            // The discs lie on top of each other, centred in the row: (136 - 72) / 2 = 32.
            // ShowIcon must be called to leave just one visible.
            disc.Rect.PlaceTopLeft(24, 32, 72, 72);
            NavigatorPanelBuilder.Icon(disc, "Picture", pictures[i].Item1, pictures[i].Item2).Rect.Center(40, 40);
            card.icons.Add(disc);
        }
        card.title = CheckinBuilder.Line(row, "Title", Theme.Body, FontWeight.SemiBold, Theme.Ink, 26, 44);
        // The wide right margin leaves the end of the line to the distance, which is aligned right
        // on the same band.
        card.title.Rect.TopBand(26, 44, 120, 150);
        card.subtitle = CheckinBuilder.Line(row, "Subtitle", Theme.Caption, FontWeight.Regular, Theme.InkSoft, 74, 36);
        card.subtitle.Rect.TopBand(74, 36, 120, 32);
        card.distance = CheckinBuilder.Line(row, "Distance", Theme.Caption, FontWeight.Bold, Theme.Blue, 26, 44);
        card.distance.Alignment = Alignment.MiddleRight;
        card.distance.Rect.TopBand(26, 44, 500, 32);
        row.SetActive(false);
        return card;
    }

    /// <summary>
    /// The background image is added even for a transparent fill, because the button needs it as
    /// its target graphic.
    /// </summary>
    private static Button IconButton(Element parent, string name, Platform.Rendering.VectorIcon icon, SKColor ink, SKColor fill)
    {
        var e = parent.AddChild(name);
        var bg = e.AddComponent<Image>();
        bg.Color = fill;
        bg.CornerRadius = Theme.Radius;
        var button = e.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.FocusRingCornerRadius = Theme.Radius;
        NavigatorPanelBuilder.Icon(e, "Icon", icon, ink).Rect.Center(44, 44);
        return button;
    }
}
