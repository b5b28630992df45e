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
        manager.MenuName = name;

        var entries = drawer.AddChild("Entries");
        entries.Rect.Stretch(0, 84, 0, 260);
        // Each entry sits one row below the one before it.
        var top = 24f;
        float Next() => (top += 104) - 104;
        SideMenuFrame.Item(entries, "InicioItem", PlaceNames.Home, MenuIcons.Home, Next()).OnClick += side.Close;
        SideMenuFrame.Item(entries, "GestaoItem", "Minha gestão", MenuIcons.Statement, Next()).OnClick += () =>
        {
            side.Close();
            manager.OpenGestao();
        };
        // The experts screens, in this order: notifications, recognition, activities.
        SideMenuFrame.Item(entries, "NotificacoesItem", "Notificações", NotificationIcons.Bell, Next()).OnClick += () =>
        {
            side.Close();
            manager.feed?.Toca_Animacao();
        };
        SideMenuFrame.Item(entries, "ReconhecimentoItem", "Reconhecimento", StatementIcons.Trophy, Next()).OnClick += () =>
        {
            side.Close();
            ReconhecimentoBuilder.Open(root, manager);
        };
        SideMenuFrame.Item(entries, "AtividadesItem", ReportTexts.Title, MenuIcons.Activity, Next()).OnClick += () =>
        {
            side.Close();
            root.Find("LinkAtividades")?.GetComponent<LinkAtividades>()?.Open();
        };
        var videoteca = VideotecaBuilder.Build(root, experts: true);
        SideMenuFrame.Item(entries, "VideotecaItem", VideotecaTexts.Title, VideotecaIcons.Film, Next()).OnClick += () =>
        {
            side.Close();
            videoteca.Open();
        };
        var account = UpdateCadastroBuilder.Build(root, firstAccess: false);
        manager.account = account;
        SideMenuFrame.Item(entries, "MeusDadosItem", AccountTexts.MenuRegistration, AccountIcons.Person, Next()).OnClick += () =>
        {
            side.Close();
            account.OpenRegistration();
        };
        SideMenuFrame.Item(entries, "SenhaItem", AccountTexts.MenuPassword, AccountIcons.Lock, Next()).OnClick += () =>
        {
            side.Close();
            account.OpenPassword();
        };
        SideMenuFrame.Item(entries, "SairItem", PlaceNames.Logout, MenuIcons.Logout, Next()).OnClick += manager.Logout;
        drawer.AddChild("Version").AddComponent<Version>().Rect.BottomBand(32, 36);
        layer.SetActive(false);
        return side;
    }

}
