using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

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

        var home = root.AddChild("Home");
        home.Rect.Stretch(0, 0, 0, HeaderHeight);

        var extrato = root.AddChild("Extrato");
        extrato.Rect.Stretch();
        var manager = extrato.AddComponent<ExtratoManager>();
        manager.openOnStart = true;
        NavigatorPanelBuilder.Build(extrato, manager, HeaderHeight).SetActive(false);
        StatementAreaBuilder.Build(extrato, manager, HeaderHeight);

        var header = MenuShellBuilder.Header(root);
        var sideMenu = MenuShellBuilder.SideMenu(root, manager, out var activityItem);
        var activities = MenuShellBuilder.ComingSoon(root, "ActivitiesPanel", "Atividades", "Atividades — disponível em breve");
        var chooser = MenuShellBuilder.ComingSoon(root, "PackageChooserPanel", "Pacotes", "Escolha do pacote — disponível em breve");
        var chooserComponent = root.AddComponent<PackageChooserPanel>();
        chooserComponent.panel = chooser;
        manager.packageChooser = chooserComponent;
        manager.errorPanel = MenuShellBuilder.Error(root);
        manager.loadingPanel = MenuShellBuilder.Loading(root);

        header.Find("MenuButton")!.GetComponent<Button>()!.OnClick += sideMenu.Open;
        activityItem.OnClick += () =>
        {
            sideMenu.Close();
            activities.SetActive(true);
        };
        var homeTiles = MenuShellBuilder.Home(home, manager, activities);

        var bar = root.AddComponent<SideBarManager>();
        bar.panels = [sideMenu.Element, activities, chooser];

        var layout = root.AddComponent<LayoutManager>();
        layout.atividadeButton = activityItem.Element;
        layout.activesAtStart = [header];

        var switcher = root.AddComponent<SwitchLayout>();
        switcher.corretora = [homeTiles.Brokerage];
        switcher.executivo = [homeTiles.Hierarchy];

        var controller = root.AddComponent<Controlador>();
        controller.statementButtons = manager.statementYears;
        controller.searchButtons = manager.searchYears;
        controller.extratoManagerObject = extrato;
    }
}
