using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the shell pieces of the menu: header, side menu, home, and the overlay panels.</summary>
public static class MenuShellBuilder
{
    private const float M = 32;

    private static Database? Db(Element e) => e.App is { } app ? Database.Instance(app) : null;

    /// <summary>The header in the theme's colour: the side-menu button, the group logo, the title and the user.</summary>
    public static Element Header(Element root)
    {
        var header = UiKit.Panel(root, "Header", Theme.Navy);
        header.Rect.TopBand(0, MenuScene.HeaderHeight);
        var img = header.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0, 0, 0, 0x30);
        img.ShadowBlur = 16;
        img.ShadowOffset = new(0, 4);

        var menu = header.AddChild("MenuButton");
        menu.Rect.PlaceTopLeft(16, 52, 96, 96);
        var hit = menu.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        hit.CornerRadius = 48;
        var button = menu.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.FocusRingCornerRadius = 48;
        var bars = NavigatorPanelBuilder.Icon(menu, "Icon", MenuIcons.Menu, SKColors.White);
        bars.Rect.Center(48, 48);

        var logo = header.AddChild("GroupLogo").AddComponent<Image>();
        logo.Icon = GroupLogos.For(0);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        logo.Rect.PlaceTopLeft(120, 60, 80, 80);

        var user = Db(header)?.userData?.user;
        var title = UiKit.Label(header, "Title", "Extrato", Theme.Heading, FontWeight.Bold, SKColors.White);
        title.Rect.TopBand(58, 48, 224, M);
        var subtitle = UiKit.Label(header, "Subtitle", user?.name ?? "", Theme.Caption, FontWeight.Medium, SKColors.White);
        subtitle.Overflow = TextOverflow.Ellipsis;
        subtitle.Rect.TopBand(106, 36, 224, M);

        var theme = header.AddComponent<CustomHeaderItem>();
        theme.spriteColor = [img];
        theme.inverseSprite = [bars];
        theme.spriteGroup = [logo];
        theme.textField = [title, subtitle];
        return header;
    }

    /// <summary>The side menu: "Extrato", "Atividades", "Sair" and the version.</summary>
    public static SideMenu SideMenu(Element root, ExtratoManager manager, out Button activityItem)
    {
        var layer = root.AddChild("SideBar");
        layer.Rect.Stretch();
        var side = layer.AddComponent<SideMenu>();
        var scrim = UiKit.Panel(layer, "Scrim", Theme.Scrim);
        scrim.Rect.Stretch();
        var scrimButton = scrim.AddComponent<Button>();
        scrimButton.FocusRing = false;
        scrimButton.OnClick += side.Close;

        var drawer = UiKit.Panel(layer, "Drawer", Theme.Surface);
        drawer.Rect.AnchorMin = new(0, 0);
        drawer.Rect.AnchorMax = new(0, 1);
        drawer.Rect.Pivot = new(0, 0.5f);
        drawer.Rect.SizeDelta = new(side.width, 0);
        side.drawer = drawer;

        var top = UiKit.Panel(drawer, "Top", Theme.Navy);
        top.Rect.TopBand(0, 260);
        var user = Db(top)?.userData?.user;
        var name = UiKit.Label(top, "Name", user?.name ?? "", Theme.Heading, FontWeight.Bold, SKColors.White);
        name.Overflow = TextOverflow.Ellipsis;
        name.Rect.TopBand(140, 52, 40, 40);
        var role = UiKit.Label(top, "Role", RoleText(user), Theme.Caption, FontWeight.Medium, SKColors.White);
        role.Rect.TopBand(196, 36, 40, 40);
        var mark = UiKit.Logo(top, "Logo", SKColors.White, Theme.Gold);
        mark.Rect.PlaceTopLeft(40, 48, 80, 80);
        var theme = top.AddComponent<CustomHeaderItem>();
        theme.spriteColor = [top.GetComponent<Image>()!];
        theme.textField = [name, role];

        var statement = Item(drawer, "ExtratoItem", "Extrato", MenuIcons.Statement, 292);
        statement.OnClick += () =>
        {
            side.Close();
            if (manager.StatementOpen && Db(top)?.userData?.user?.role_id != 1) manager.CloseStatement();
            manager.OpenExtratoView();
        };
        activityItem = Item(drawer, "AtividadesItem", "Atividades", MenuIcons.Activity, 396);
        var logout = Item(drawer, "SairItem", "Sair", MenuIcons.Logout, 500);
        logout.OnClick += manager.Logout;

        var version = drawer.AddChild("Version").AddComponent<Version>();
        version.Rect.BottomBand(32, 36);
        layer.SetActive(false);
        return side;
    }

    private static Button Item(Element drawer, string name, string label, Platform.Rendering.VectorIcon icon, float top)
    {
        var e = drawer.AddChild(name);
        e.Rect.TopBand(top, 96, 16, 16);
        var bg = e.AddComponent<Image>();
        bg.Color = SKColors.White;
        bg.CornerRadius = 20;
        var button = e.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xF1, 0xF4, 0xF8), new SKColor(0xE3, 0xE8, 0xEF), SKColors.White, SKColors.White, 0.08f);
        var image = NavigatorPanelBuilder.Icon(e, "Icon", icon, Theme.Navy);
        image.Rect.PlaceTopLeft(32, 28, 40, 40);
        var text = UiKit.Label(e, "Label", label, Theme.Body, FontWeight.SemiBold, Theme.Ink);
        text.Rect.Stretch(104, 0, 24, 0);
        return button;
    }

    /// <summary>The home behind the navigator: a greeting and the way into the statement and the activities.</summary>
    public static (Element Brokerage, Element Hierarchy) Home(Element home, ExtratoManager manager, Element activities)
    {
        var user = Db(home)?.userData?.user;
        var hello = UiKit.Label(home, "Greeting", "Olá, " + FirstName(user?.name), Theme.Title, FontWeight.Bold, Theme.Ink);
        hello.Rect.TopBand(48, 60, 48, 48);
        var role = UiKit.Label(home, "Role", RoleText(user), Theme.Body, FontWeight.Regular, Theme.InkSoft);
        role.Rect.TopBand(112, 44, 48, 48);

        var brokerage = Tile(home, "MyStatementTile", "Meu extrato", "Vendas, metas e prêmios do ano", MenuIcons.Statement, 196);
        brokerage.GetComponent<Button>()!.OnClick += manager.OpenExtratoView;
        var hierarchy = Tile(home, "PortfolioTile", "Minha carteira", "Equipes e corretoras, com busca", MenuIcons.Statement, 196);
        hierarchy.GetComponent<Button>()!.OnClick += manager.OpenExtratoView;
        var act = Tile(home, "ActivitiesTile", "Atividades", "Em breve", MenuIcons.Activity, 364);
        act.GetComponent<Button>()!.OnClick += () => activities.SetActive(true);
        return (brokerage, hierarchy);
    }

    private static Element Tile(Element parent, string name, string title, string caption, Platform.Rendering.VectorIcon icon, float top)
    {
        var card = NavigatorPanelBuilder.Card(parent, name);
        card.Rect.TopBand(top, 144, M + 16, M + 16);
        var button = card.AddComponent<Button>();
        button.TargetGraphic = card.GetComponent<Image>();
        button.FocusRingCornerRadius = 32;
        var badge = UiKit.Panel(card, "Badge", new SKColor(0xE7, 0xEF, 0xF7), 36);
        badge.Rect.AnchorMin = badge.Rect.AnchorMax = new(0, 0.5f);
        badge.Rect.Pivot = new(0, 0.5f);
        badge.Rect.SizeDelta = new(80, 80);
        badge.Rect.AnchoredPosition = new(32, 0);
        var image = NavigatorPanelBuilder.Icon(badge, "Icon", icon, Theme.Navy);
        image.Rect.Center(44, 44);
        var t = UiKit.Label(card, "Title", title, Theme.Body, FontWeight.Bold, Theme.Ink);
        t.Rect.TopBand(30, 44, 136, 80);
        var c = UiKit.Label(card, "Caption", caption, Theme.Caption, FontWeight.Regular, Theme.InkSoft);
        c.Rect.TopBand(76, 36, 136, 80);
        var chevron = NavigatorPanelBuilder.Icon(card, "Chevron", MenuIcons.ChevronRight, Theme.InkFaint);
        chevron.Rect.AnchorMin = chevron.Rect.AnchorMax = new(1, 0.5f);
        chevron.Rect.Pivot = new(1, 0.5f);
        chevron.Rect.SizeDelta = new(36, 36);
        chevron.Rect.AnchoredPosition = new(-32, 0);
        return card;
    }

    /// <summary>A card for a part of the app that is not built yet, saying so, with a close button.</summary>
    public static Element ComingSoon(Element root, string name, string title, string message)
    {
        var (overlay, card) = UiKit.Overlay(root, name, 600, 420);
        var heading = UiKit.Label(card, "Title", title, Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        heading.Rect.TopBand(56, 56);
        var text = UiKit.Label(card, "Message", message, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.MiddleCenter);
        text.Wrap = true;
        text.Rect.TopBand(128, 110, 48, 48);
        var close = UiKit.PrimaryButton(card, "CloseButton", "Fechar", Theme.Navy);
        close.Rect.TopBand(280, Theme.ButtonHeight, 64, 64);
        close.OnClick += () => overlay.SetActive(false);
        overlay.SetActive(false);
        return overlay;
    }

    public static Element Error(Element root)
    {
        var (overlay, card) = UiKit.Overlay(root, "ErrorPanel", 600, 400);
        var badge = UiKit.Panel(card, "Badge", Theme.Bad.WithAlpha(0x22), 40);
        badge.Rect.TopCenter(40, 80, 80);
        var mark = UiKit.Label(badge, "Mark", "!", Theme.Heading, FontWeight.Bold, Theme.Bad, Alignment.MiddleCenter);
        mark.Rect.Stretch();
        var text = UiKit.Label(card, "Message", "Não foi possível carregar. Tente novamente.", Theme.Body,
            FontWeight.SemiBold, Theme.Ink, Alignment.MiddleCenter);
        text.Wrap = true;
        text.Rect.TopBand(140, 100, 48, 48);
        var close = UiKit.PrimaryButton(card, "CloseButton", "Fechar", Theme.Navy);
        close.Rect.TopBand(264, Theme.ButtonHeight, 64, 64);
        close.OnClick += () => overlay.SetActive(false);
        overlay.SetActive(false);
        return overlay;
    }

    public static Element Loading(Element root)
    {
        var (overlay, card) = UiKit.Overlay(root, "LoadingPanel", 440, 320);
        var spinner = card.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.TopCenter(56, 104, 104);
        var text = UiKit.Label(card, "Message", "Buscando…", Theme.Body, FontWeight.SemiBold, Theme.Ink, Alignment.MiddleCenter);
        text.Rect.TopBand(192, 56);
        overlay.SetActive(false);
        return overlay;
    }

    private static string FirstName(string? name) =>
        string.IsNullOrWhiteSpace(name) ? "" : name.Trim().Split(' ')[0];

    private static string RoleText(Orvanta.Data.User? user) => user?.role_id switch
    {
        1 => "Corretora" + (string.IsNullOrEmpty(user.group_zu) ? "" : " · " + ExtratoManager.CapitalizeFirstLetter(user.group_zu)),
        2 => "Executivo",
        3 => "Administrador",
        4 => "Gerente",
        5 => "Administrador",
        6 => "Especialista",
        7 => "Diretor",
        _ => "",
    };
}
