/*
 * Lays out the menu's home from top to bottom at fixed offsets and returns the MenuHome component
 * that keeps its texts current. Build creates the greeting and role labels empty, since
 * MenuHome.OnEnable writes them from the logged-in user. It then adds one hidden banner per group
 * and two cards that lead into the statements. The banners share one band and the two cards share
 * another, so the caller receives them through the out parameters to decide which to show.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the menu's home in the middle column: the greeting with the role, the group's banner (one per
/// programme group, the layout switcher shows the user's) and the card into the statements.
/// </summary>
public static class MenuHomeBuilder
{
    /// <summary>
    /// Side margin shared by the greeting, the role, the banners and the cards, so that their edges
    /// line up.
    /// </summary>
    private const float M = 48;

    public static MenuHome Build(Element home, ExtratoManager manager, out List<LayoutObject> groupBanners,
        out (Element Brokerage, Element Hierarchy) cards)
    {
        var column = home.AddChild("Column");
        UiKit.Column(column.Rect);
        // OnEnable skips fields that are still null, so the component can be added before its
        // labels exist.
        var view = home.AddComponent<MenuHome>();
        view.greeting = UiKit.Label(column, "Greeting", "", Theme.Title, FontWeight.Bold, Theme.Ink);
        view.greeting.Overflow = TextOverflow.Ellipsis;
        view.greeting.Rect.TopBand(48, 60, M, M);
        view.role = UiKit.Label(column, "Role", "", Theme.Body, FontWeight.Regular, Theme.InkSoft);
        view.role.Overflow = TextOverflow.Ellipsis;
        view.role.Rect.TopBand(112, 44, M, M);

        // The banners follow the enum, so a new GroupId gets one without a change here, named by
        // the fallback of ProgrammeName until it has its own case.
        groupBanners = [];
        foreach (var group in Enum.GetValues<LayoutManager.GroupId>())
            groupBanners.Add(new LayoutObject(Banner(column, group), group));

        // This card's labels stay local and are not handed to the view, so OnEnable never rewrites
        // them and their texts are fixed here.
        var brokerage = Card(column, "MyStatementCard", manager, out var title, out var caption);
        title.Content = PlaceNames.OwnStatement;
        caption.Content = MenuHome.Caption(AccessLevels.Corretora);
        // These labels become the view's entry fields, so OnEnable fills them by access level; an
        // Executivo, for example, reads "As corretoras da sua carteira, com busca".
        var hierarchy = Card(column, "PortfolioCard", manager, out view.entryTitle, out view.entryCaption);
        cards = (brokerage, hierarchy);
        // The programme's picture of a brokerage, below the card; nothing shows for other users.
        BrokeragePictureBuilder.Build(column).Rect.TopCenter(448, 360, 360);
        return view;
    }

    /// <summary>The card into the statements: an emblem, the place's name and a caption.</summary>
    private static Element Card(Element column, string name, ExtratoManager manager, out Text title, out Text caption)
    {
        var entry = NavigatorPanelBuilder.Card(column, name);
        // The card spans 264 to 408, which leaves 40 units before the picture that starts at 448.
        entry.Rect.TopBand(264, 144, M, M);
        var button = entry.AddComponent<Button>();
        button.TargetGraphic = entry.GetComponent<Image>();
        button.FocusRingCornerRadius = 32;
        button.OnClick += manager.OpenExtratoView;
        var badge = UiKit.Panel(entry, "Badge", new SKColor(0xE7, 0xEF, 0xF7), 36);
        badge.Rect.AnchorMin = badge.Rect.AnchorMax = new(0, 0.5f);
        badge.Rect.Pivot = new(0, 0.5f);
        badge.Rect.SizeDelta = new(80, 80);
        badge.Rect.AnchoredPosition = new(32, 0);
        // Keeps the badge from catching the pointer, so a tap on it still reaches the card's
        // button.
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var icon = NavigatorPanelBuilder.Icon(badge, "Icon", MenuIcons.Statement, Theme.Navy);
        icon.Rect.Center(44, 44);
        title = UiKit.Label(entry, "Title", "", Theme.Body, FontWeight.Bold, Theme.Ink);
        title.Overflow = TextOverflow.Ellipsis;
        // The left inset of 136 is the badge's 32 offset plus its 80 width and a gap of 24; the
        // right inset of 80 clears the chevron, which takes 32 + 36 = 68.
        title.Rect.TopBand(30, 44, 136, 80);
        caption = UiKit.Label(entry, "Caption", "", Theme.Caption, FontWeight.Regular, Theme.InkSoft);
        caption.Overflow = TextOverflow.Ellipsis;
        caption.Rect.TopBand(76, 36, 136, 80);
        var chevron = NavigatorPanelBuilder.Icon(entry, "Chevron", MenuIcons.ChevronRight, Theme.InkFaint);
        chevron.Rect.AnchorMin = chevron.Rect.AnchorMax = new(1, 0.5f);
        chevron.Rect.Pivot = new(1, 0.5f);
        chevron.Rect.SizeDelta = new(36, 36);
        chevron.Rect.AnchoredPosition = new(-32, 0);
        return entry;
    }

    /// <summary>A line with the group's emblem and the name of its programme.</summary>
    private static Element Banner(Element column, LayoutManager.GroupId group)
    {
        var banner = column.AddChild("Group" + group);
        banner.Rect.TopBand(180, 56, M, M);
        var logo = banner.AddChild("Logo").AddComponent<Image>();
        logo.Icon = GroupLogos.For(ProgrammeCode(group));
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        logo.Rect.PlaceTopLeft(0, 0, 56, 56);
        var text = UiKit.Label(banner, "Name", ProgrammeName(group), Theme.Caption, FontWeight.SemiBold, Theme.InkSoft);
        text.Overflow = TextOverflow.Ellipsis;
        text.Rect.Stretch(72, 0, 0, 0);
        // Banners occupy the same band, 180 to 236, so each starts hidden and two active at once
        // would overlap.
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// The enum's number doubles as the programme code, except for Global, whose code comes from
    /// ProgrammeGroups; a new GroupId must keep to this or get its own case.
    /// </summary>
    private static int ProgrammeCode(LayoutManager.GroupId group) =>
        group == LayoutManager.GroupId.Global ? ProgrammeGroups.GlobalCode : (int)group;

    public static string ProgrammeName(LayoutManager.GroupId group) => group switch
    {
        LayoutManager.GroupId.Private => "Programa Private",
        LayoutManager.GroupId.Exclusive => "Programa Exclusive",
        LayoutManager.GroupId.Special => "Programa Special",
        LayoutManager.GroupId.Global => "Programa Global",
        _ => "Orvanta Incentivos",
    };
}
