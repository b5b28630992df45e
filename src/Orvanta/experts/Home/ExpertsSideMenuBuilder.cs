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
        var top = UiKit.Panel(drawer, "Top", ExpertsLook.NeutralTop);
        top.Rect.TopBand(0, 260);
        manager.Menu_TopExtra.Add(top.GetComponent<Image>()!);
        var logo = top.AddChild("Logo").AddComponent<Image>();
        logo.Icon = ExpertsLogos.Default;
        logo.PreserveAspect = true;
        logo.Rect.PlaceTopLeft(40, 48, 80, 80);
        manager.Logo.Add(logo);
        var name = ExpertsRowView.Plain(UiKit.Label(top, "Name", "", Theme.Heading, FontWeight.Bold, SKColors.White));
        name.Overflow = TextOverflow.Ellipsis;
        name.Rect.TopBand(150, 52, 40, 40);
        manager.TopTexts.Add(name);
        manager.MenuName = name;

        var entries = drawer.AddChild("Entries");
        entries.Rect.Stretch(0, 84, 0, 260);
        SideMenuFrame.Item(entries, "InicioItem", PlaceNames.Home, MenuIcons.Home, 24).OnClick += side.Close;
        SideMenuFrame.Item(entries, "GestaoItem", "Minha gestão", MenuIcons.Statement, 128).OnClick += () =>
        {
            side.Close();
            manager.OpenGestao();
        };
        var account = UpdateCadastroBuilder.Build(root, firstAccess: false);
        manager.account = account;
        SideMenuFrame.Item(entries, "MeusDadosItem", AccountTexts.MenuRegistration, AccountIcons.Person, 232).OnClick += () =>
        {
            side.Close();
            account.OpenRegistration();
        };
        SideMenuFrame.Item(entries, "SenhaItem", AccountTexts.MenuPassword, AccountIcons.Lock, 336).OnClick += () =>
        {
            side.Close();
            account.OpenPassword();
        };
        SideMenuFrame.Item(entries, "SairItem", PlaceNames.Logout, MenuIcons.Logout, 440).OnClick += manager.Logout;
        drawer.AddChild("Version").AddComponent<Version>().Rect.BottomBand(32, 36);
        layer.SetActive(false);
        return side;
    }

}
