/*
 * Assembles the main screen from the other builders and wires their results together through one
 * ExtratoManager, which the navigator, statement, header, side menu and home builders all receive.
 * Order matters: the manager must exist before those builders run, and the later steps use
 * elements that the earlier ones created. The components added to the root towards the end take
 * their lists from those results.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// Builds the main area ("menu"): the themed header with the side menu, the home behind, the statement
/// navigator and the statement container, and the loading, error and not-yet-built panels. The navigator
/// opens as soon as the scene starts.
/// </summary>
public static class MenuScene
{
    public const string Name = SceneNames.Menu;
    public const float HeaderHeight = 168;

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        root.AddComponent<ResoluctionManager>();
        root.AddComponent<CustomHeader>();
        var background = UiKit.Panel(root, "Background", Theme.Background);
        background.Rect.Stretch();

        // Only the empty container is made here, inset below the header; MenuHomeBuilder fills it
        // further down, once the manager exists.
        var home = root.AddChild("Home");
        home.Rect.Stretch(0, 0, 0, HeaderHeight);

        var extrato = root.AddChild("Extrato");
        extrato.Rect.Stretch();
        var manager = extrato.AddComponent<ExtratoManager>();
        manager.openOnStart = true;
        // The navigator panel is built hidden; showing it is left to the manager, which is told
        // above to open on start.
        NavigatorPanelBuilder.Build(extrato, manager, HeaderHeight).SetActive(false);
        StatementAreaBuilder.Build(extrato, manager, HeaderHeight);

        var header = MenuShellBuilder.Header(root, manager);
        var sideMenu = MenuShellBuilder.SideMenu(root, manager, manager.GoHome);
        var chooser = MenuPanelsBuilder.ComingSoon(root, "PackageChooserPanel", "Escolha do pacote",
            "Aqui você vai escolher o pacote da sua corretora para ver o extrato.");
        var chooserComponent = root.AddComponent<PackageChooserPanel>();
        chooserComponent.panel = chooser;
        // The manager gets its chooser, error and loading panels here, since they are children of
        // the root and not of its own element.
        manager.packageChooser = chooserComponent;
        manager.errorPanel = MenuPanelsBuilder.Error(root);
        manager.loadingPanel = MenuPanelsBuilder.Loading(root);

        // The button is found by its path in the header, so renaming "Bar" or "MenuButton" in the
        // header's builder breaks this line and the profile update step below.
        header.Find("Bar/MenuButton")!.GetComponent<Button>()!.OnClick += sideMenu.Open;
        // Besides filling the home, this yields the group banners and the two cards that the
        // layout, the role switch and the video buttons need.
        MenuHomeBuilder.Build(home, manager, out var groupBanners, out var cards);

        var bar = root.AddComponent<SideBarManager>();
        bar.panels = [sideMenu.Element];
        sideMenu.sideBar = bar;

        // The activity entry comes with the activity screens; until then the menu has none.
        var layout = root.AddComponent<LayoutManager>();
        layout.activesAtStart = [header];
        layout.uiElements = groupBanners;

        var switcher = root.AddComponent<SwitchLayout>();
        // SwitchLayout shows one of these two cards when it starts: the first for a brokerage, the
        // second for any other role.
        switcher.corretora = [cards.Brokerage];
        switcher.executivo = [cards.Hierarchy];

        var controller = root.AddComponent<Controlador>();
        // The year buttons are read from the manager at this moment, so whatever sets them has to
        // run earlier in this method.
        controller.statementButtons = manager.statementYears;
        controller.searchButtons = manager.searchYears;
        controller.extratoManagerObject = extrato;

        VideoPanelBuilder.GroupButtons(groupBanners, VideoPanelBuilder.GroupVideo(root));
        // "Column" is looked up inside the home, so this must follow the call that fills it.
        VideoPanelBuilder.IntroButton(home.Find("Column")!, VideoPanelBuilder.IntroVideo(root), 432);

        // The back control may be absent, in which case null is passed for its element.
        ProfileUpdateBuilder.Build(root, header.Find("Bar/MenuButton"), manager.backControl?.Element);
    }
}
