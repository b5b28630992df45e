/*
 * Creates the menu's header and side menu as element trees and hands the finished widgets to the
 * components that use them later. Header passes its texts to MenuHeader and its themed parts to
 * CustomHeaderItem. SideMenu sets a profile block above a column of rows, builds the windows that
 * several rows open, and connects the clicks. The name, the role, the statement row's label and
 * the brokerage row's visibility are not decided here: SideMenu.OnEnable sets them from the
 * logged-in user each time the menu becomes active.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the shell pieces of the menu: the header and the side menu.</summary>
public static class MenuShellBuilder
{
    /// <summary>
    /// Right inset of the header's title and subtitle.
    /// </summary>
    private const float M = 32;

    /// <summary>The header in the theme's colour: the side-menu button, the group logo, the title and the user.</summary>
    public static Element Header(Element root, ExtratoManager manager)
    {
        var header = UiKit.Panel(root, "Header", Theme.Navy);
        header.Rect.TopBand(0, MenuScene.HeaderHeight);
        // Relies on the panel bringing its own Image; the same instance carries the shadow here
        // and is handed to the theme below.
        var img = header.GetComponent<Image>()!;
        img.ShadowColor = new SKColor(0, 0, 0, 0x30);
        img.ShadowBlur = 16;
        img.ShadowOffset = new(0, 4);
        var bar = header.AddChild("Bar");
        UiKit.Column(bar.Rect);

        var menu = bar.AddChild("MenuButton");
        menu.Rect.PlaceTopLeft(16, 52, 96, 96);
        // The transparent image gives the button a 96 by 96 target without drawing a disc. The
        // radius of 48, half the side, makes the target and the focus ring round.
        var hit = menu.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        hit.CornerRadius = 48;
        var button = menu.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.FocusRingCornerRadius = 48;
        var bars = NavigatorPanelBuilder.Icon(menu, "Icon", MenuIcons.Menu, SKColors.White);
        bars.Rect.Center(48, 48);

        var logo = bar.AddChild("GroupLogo").AddComponent<Image>();
        logo.Icon = GroupLogos.For(0);
        logo.PreserveAspect = true;
        // Keeps the logo out of pointer hits, as it is only decoration.
        logo.RaycastTarget = false;
        logo.Rect.PlaceTopLeft(120, 60, 80, 80);

        var title = UiKit.Label(bar, "Title", PlaceNames.Home, Theme.Heading, FontWeight.Bold, SKColors.White);
        title.Overflow = TextOverflow.Ellipsis;
        // The left inset of 224 clears the logo, which ends at 120 + 80 = 200. The band runs from
        // 58 to 106, exactly where the subtitle starts, so a taller title must move the subtitle
        // too.
        title.Rect.TopBand(58, 48, 224, M);
        var subtitle = UiKit.Label(bar, "Subtitle", "", Theme.Caption, FontWeight.Medium, SKColors.White);
        subtitle.Overflow = TextOverflow.Ellipsis;
        subtitle.Rect.TopBand(106, 36, 224, M);

        var texts = header.AddComponent<MenuHeader>();
        texts.title = title;
        texts.subtitle = subtitle;
        texts.manager = manager;
        var theme = header.AddComponent<CustomHeaderItem>();
        theme.spriteColor = [img];
        theme.inverseSprite = [bars];
        theme.spriteGroup = [logo];
        theme.textField = [title, subtitle];
        return header;
    }

    /// <summary>The side menu: the way into the statements, "Início", the account entries, "Sair" and the version.</summary>
    public static SideMenu SideMenu(Element root, ExtratoManager manager, Action goHome)
    {
        var (side, layer, drawer) = SideMenuFrame.Build(root);

        var top = UiKit.Panel(drawer, "Top", Theme.Navy);
        top.Rect.TopBand(0, 260);
        var name = UiKit.Label(top, "Name", "", Theme.Heading, FontWeight.Bold, SKColors.White);
        name.Overflow = TextOverflow.Ellipsis;
        name.Rect.TopBand(140, 52, 40, 40);
        var role = UiKit.Label(top, "Role", "", Theme.Caption, FontWeight.Medium, SKColors.White);
        role.Overflow = TextOverflow.Ellipsis;
        role.Rect.TopBand(196, 36, 40, 40);
        var mark = UiKit.Logo(top, "Logo", SKColors.White, Theme.Gold);
        mark.Rect.PlaceTopLeft(40, 48, 80, 80);
        // SideMenu keeps these two labels and rewrites them on every opening, so the empty texts
        // above are only placeholders.
        side.userName = name;
        side.userRole = role;
        var theme = top.AddComponent<CustomHeaderItem>();
        theme.spriteColor = [top.GetComponent<Image>()!];
        theme.inverseSprite = [mark.GetComponent<Image>()!];
        theme.textField = [name, role];

        // Same 260 as the height of the Top band; change both together to keep the rows directly
        // below it.
        var scroll = SideMenuFrame.Entries(drawer, 260);
        var home = SideMenuFrame.Row(scroll, "InicioItem", PlaceNames.Home, MenuIcons.Home);
        home.OnClick += () =>
        {
            side.Close();
            goHome();
        };
        var statement = SideMenuFrame.Row(scroll, "ExtratoItem", "", MenuIcons.Statement);
        statement.OnClick += () =>
        {
            side.Close();
            manager.OpenFromMenu();
        };
        // The row is created with an empty label because its wording depends on the access level,
        // which OnEnable reads. The lookup needs a child named "Label" in the row and fails here
        // if there is none.
        side.statementEntry = statement.Element.Find("Label")!.GetComponent<Text>();
        // Built under root, not under the drawer: the row closes the menu before opening the
        // window, and a window inside the drawer would be hidden along with it. The windows below
        // follow the same pattern.
        var checkin = CheckinBuilder.Build(root);
        SideMenuFrame.Row(scroll, "CheckinItem", CheckinTexts.MenuEntry, CheckinIcons.Pin).OnClick += () =>
        {
            side.Close();
            checkin.Open();
        };
        var videoteca = VideotecaBuilder.Build(root);
        SideMenuFrame.Row(scroll, "VideotecaItem", VideotecaTexts.Title, VideotecaIcons.Film).OnClick += () =>
        {
            side.Close();
            videoteca.Open();
        };
        var ar = ArSelectionBuilder.Build(root);
        SideMenuFrame.Row(scroll, "RealidadeAumentadaItem", ArTexts.MenuEntry, ArIcons.Camera).OnClick += () => { side.Close(); ar.Open(); };
        var links = LinksWindowBuilder.Build(root);
        SideMenuFrame.Row(scroll, "LinksItem", LinksWindowBuilder.MenuLabel, LinkIcons.Link).OnClick += () =>
        {
            side.Close();
            links.Abrir();
        };
        // One account window serves the next two rows, which differ only in the page they ask it
        // to open.
        var account = UpdateCadastroBuilder.Build(root, firstAccess: false);
        SideMenuFrame.Row(scroll, "MeusDadosItem", AccountTexts.MenuRegistration, AccountIcons.Person).OnClick += () =>
        {
            side.Close();
            account.OpenRegistration();
        };
        SideMenuFrame.Row(scroll, "SenhaItem", AccountTexts.MenuPassword, AccountIcons.Lock).OnClick += () =>
        {
            side.Close();
            account.OpenPassword();
        };
        var brokerageData = SideMenuFrame.Row(scroll, "DadosCorretoraItem", AccountTexts.MenuBrokerageData, MenuIcons.Statement);
        // No window is built for this row. OpenBrokerageData closes the menu itself, then looks up
        // the brokerage form at the moment of the click and does nothing more if none exists.
        brokerageData.OnClick += side.OpenBrokerageData;
        // Handed over so that OnEnable can show the row to the brokerage role and hide it from
        // other users.
        side.brokerageDataEntry = brokerageData.Element;
        var logout = SideMenuFrame.Row(scroll, "SairItem", PlaceNames.Logout, MenuIcons.Logout);
        logout.OnClick += manager.Logout;

        var version = drawer.AddChild("Version").AddComponent<Version>();
        version.Rect.BottomBand(32, 36);
        // Hidden only once everything is wired; SideMenu.Open shows the menu and slides the drawer
        // in.
        layer.SetActive(false);
        return side;
    }

}
