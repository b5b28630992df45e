using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the statement container of the menu: the place of the fourteen statement panels, the statement's year buttons
/// on a bar at its foot, the share controls with their panel, and the question of the month over them.
/// </summary>
public static class StatementAreaBuilder
{
    public const float YearBarHeight = 124;

    public static Element Build(Element parent, ExtratoManager manager, float top)
    {
        var container = UiKit.Panel(parent, "Statement", Theme.Background);
        UiKit.Column(container.Rect, top);
        manager.statementContainer = container;

        var views = container.AddChild("Views");
        views.Rect.Stretch(0, YearBarHeight, 0, 0);
        // Most sessions open one or two of the fourteen panels: each is built the first time it is shown.
        manager.viewBuilder = variant => BuildView(views, manager, variant);

        manager.statementYears = YearButtonsBuilder.StatementYears(container, manager);
        BuildShare(container, manager);
        ShareSheetBuilder.Build(container);
        QuestionPanelBuilder.Build(container, manager);

        manager.statementBack = container.AddComponent<AndroidBackButton>();
        manager.statementBack.backType = AndroidBackButton.BackType.ButtonAction;
        container.SetActive(false);
        return container;
    }

    /// <summary>
    /// Builds the panel of <paramref name="variant"/> under an inactive holder, so that none of its parts wakes
    /// while it is put together (as when the scene builds it), then puts it hidden in its place among the panels:
    /// in the order of the variants, whatever order they were first shown in.
    /// </summary>
    private static ExtratoView BuildView(Element views, ExtratoManager manager, ExtratoVariant variant)
    {
        var holder = views.AddChild("Building");
        holder.SetActive(false);
        var view = ExtratoViewFactory.Build(holder, variant);
        view.closeButton?.OnClick += manager.CloseStatement;
        var capture = view.Element.AddComponent<Whatsapp>();
        (capture.screen, capture.button, capture.brokerageName) = (view.scrollView?.Content, view.botaoWhatsapp, view.corretoraName);
        if (view.closeButton != null) capture.hiddenInPicture.Add(view.closeButton.Element);
        view.botaoWhatsapp?.OnClick += capture.CompartilhaExtrato;
        view.Element.SetActive(false);
        var place = Enum.GetValues<ExtratoVariant>().Count(v => v < variant && manager.BuiltView(v) != null);
        view.Element.SetParent(views, place);
        holder.Destroy();
        manager.SetView(variant, view);
        return view;
    }

    /// <summary>The share control of the server's picture of the statement, with its spinner.</summary>
    private static void BuildShare(Element container, ExtratoManager manager)
    {
        var share = container.AddChild("ShareControl");
        share.Rect.AnchorMin = share.Rect.AnchorMax = new(1, 0);
        share.Rect.Pivot = new(1, 0);
        share.Rect.SizeDelta = new(88, 88);
        share.Rect.AnchoredPosition = new(-32, YearBarHeight + 24);
        var bg = share.AddComponent<Image>();
        bg.Color = Theme.Navy;
        bg.CornerRadius = 44;
        var button = share.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.OnClick += manager.Compartilhar;
        var icon = NavigatorPanelBuilder.Icon(share, "Icon", MenuIcons.Share, SKColors.White);
        icon.Rect.Center(44, 44);
        var spinner = share.AddChild("ShareSpinner").AddComponent<Spinner>();
        spinner.Color = SKColors.White;
        spinner.Rect.Stretch(12, 12, 12, 12);
        spinner.Element.SetActive(false);
        manager.shareSpinner = spinner.Element;
    }
}
