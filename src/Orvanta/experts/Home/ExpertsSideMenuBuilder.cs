/*
 * Builds the drawer menu of the experts area and returns the SideMenu that the home's menu button
 * opens. The frame comes from SideMenuFrame; this code adds the header, the entries and their
 * handlers, and registers the header's parts in the manager's lists. It also builds the video
 * library and the account screens, since their entries need the objects returned. Entries that
 * lead to a screen close the drawer first and then open their target.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The experts side menu: "Início", "Minha gestão", the account entries and "Sair", in the drawer of the main area.</summary>
public static class ExpertsSideMenuBuilder
{
    public static SideMenu Build(Element root, ExpertsManager manager)
    {
        var (side, layer, drawer) = SideMenuFrame.Build(root);
        var reset = layer.AddComponent<SideBarManager>();
        // The drawer's whole layer is the only panel registered with this SideBarManager, which
        // the side menu then holds as sideBar.
        reset.panels.Add(layer);
        side.sideBar = reset;
        var header = UiKit.Panel(drawer, "Top", ExpertsLook.NeutralTop);
        header.Rect.TopBand(0, 260);
        manager.Menu_TopExtra.Add(header.GetComponent<Image>()!);
        var logo = header.AddChild("Logo").AddComponent<Image>();
        logo.Icon = ExpertsLogos.Default;
        logo.PreserveAspect = true;
        logo.Rect.PlaceTopLeft(40, 48, 80, 80);
        manager.Logo.Add(logo);
        var name = ExpertsRowView.Plain(UiKit.Label(header, "Name", "", Theme.Heading, FontWeight.Bold, SKColors.White));
        name.Overflow = TextOverflow.Ellipsis;
        name.Rect.TopBand(150, 52, 40, 40);
        manager.TopTexts.Add(name);
        // The name stays empty here and is written later through this field; being in TopTexts as
        // well, it belongs to the header texts the manager handles together.
        manager.MenuName = name;

        // The entries start at 260, the height of the header above, so the two numbers must change
        // together.
        var entries = SideMenuFrame.Entries(drawer, 260);
        // The home lies beneath the menu, so closing the drawer is all this entry does.
        SideMenuFrame.Row(entries, "InicioItem", PlaceNames.Home, MenuIcons.Home).OnClick += side.Close;
        SideMenuFrame.Row(entries, "GestaoItem", "Minha gestão", MenuIcons.Statement).OnClick += () =>
        {
            side.Close();
            manager.OpenGestao();
        };
        // The experts screens, in this order: notifications, recognition, activities.
        SideMenuFrame.Row(entries, "NotificacoesItem", "Notificações", NotificationIcons.Bell).OnClick += () =>
        {
            side.Close();
            // The feed is read at the tap, and a missing one leaves just the closed drawer.
            manager.feed?.Toca_Animacao();
        };
        SideMenuFrame.Row(entries, "ReconhecimentoItem", "Reconhecimento", StatementIcons.Trophy).OnClick += () =>
        {
            side.Close();
            ReconhecimentoBuilder.Open(root, manager);
        };
        SideMenuFrame.Row(entries, "AtividadesItem", ReportTexts.Title, MenuIcons.Activity).OnClick += () =>
        {
            side.Close();
            // The screen is looked up by element name at the tap. Renaming that element breaks no
            // build, but the entry would then only close the drawer.
            root.Find("LinkAtividades")?.GetComponent<LinkAtividades>()?.Open();
        };
        var videoteca = VideotecaBuilder.Build(root, experts: true);
        SideMenuFrame.Row(entries, "VideotecaItem", VideotecaTexts.Title, VideotecaIcons.Film).OnClick += () =>
        {
            side.Close();
            videoteca.Open();
        };
        // Built with firstAccess false, and kept in the manager too, so the menu and the manager
        // work on the same account screens.
        var account = UpdateCadastroBuilder.Build(root, firstAccess: false);
        manager.account = account;
        var conta = AccountGroup.Build(entries);
        SideMenuFrame.Row(conta.Buttons, "MeusDadosItem", AccountTexts.MenuRegistration, AccountIcons.Person).OnClick += () =>
        {
            side.Close();
            account.OpenRegistration();
        };
        SideMenuFrame.Row(conta.Buttons, "SenhaItem", AccountTexts.MenuPassword, AccountIcons.Lock).OnClick += () =>
        {
            side.Close();
            account.OpenPassword();
        };
        // Called once both account rows are in the group; a new account row belongs above this
        // line.
        conta.Seal();
        // Logging out goes straight to the manager, without closing the drawer first.
        SideMenuFrame.Row(entries, "SairItem", PlaceNames.Logout, MenuIcons.Logout).OnClick += manager.Logout;
        drawer.AddChild("Version").AddComponent<Version>().Rect.BottomBand(32, 36);
        // The layer is hidden once filled, so the scene starts with the menu closed.
        layer.SetActive(false);
        return side;
    }

}
