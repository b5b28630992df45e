using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>Builds the menu's overlay panels: a part not built yet, the error panel and the loading panel.</summary>
public static class MenuPanelsBuilder
{
    /// <summary>A dialog for a part of the app that is not built yet, saying "Em breve", with a close button.</summary>
    public static Element ComingSoon(Element root, string name, string title, string message)
    {
        var (overlay, card) = UiKit.Overlay(root, name, 600, 440, OverlayClosing.Dismissible);
        var heading = UiKit.Label(card, "Title", title, Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        heading.Overflow = TextOverflow.Ellipsis;
        heading.Rect.TopBand(48, 56, 40, 40);
        var soon = UiKit.Label(card, "Soon", "Em breve", Theme.Caption, FontWeight.Bold, Theme.Blue, Alignment.MiddleCenter);
        soon.Rect.TopBand(112, 36, 40, 40);
        var text = UiKit.Label(card, "Message", message, Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperCenter);
        text.Wrap = true;
        text.Overflow = TextOverflow.Ellipsis;
        text.Rect.TopBand(164, 120, 48, 48);
        var close = UiKit.PrimaryButton(card, "CloseButton", "Fechar", Theme.Navy);
        close.Rect.TopBand(308, Theme.ButtonHeight, 64, 64);
        close.OnClick += () => overlay.SetActive(false);
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>The error panel: the reason of the failure, "Tentar de novo" when it can be retried, "Voltar".</summary>
    public static Element Error(Element root)
    {
        FailurePanel? failure = null;
        var (overlay, card) = UiKit.Overlay(root, "ErrorPanel", 600, 520, OverlayClosing.Dismissible, () => failure?.Close());
        failure = overlay.AddComponent<FailurePanel>();
        var badge = UiKit.Panel(card, "Badge", Theme.Bad.WithAlpha(0x22), 40);
        badge.Rect.TopCenter(40, 80, 80);
        var mark = UiKit.Label(badge, "Mark", "!", Theme.Heading, FontWeight.Bold, Theme.Bad, Alignment.MiddleCenter);
        mark.Rect.Stretch();
        failure.message = UiKit.Label(card, "Message", FailurePanel.Fallback, Theme.Body, FontWeight.SemiBold, Theme.Ink,
            Alignment.MiddleCenter);
        failure.message.Wrap = true;
        failure.message.Overflow = TextOverflow.Ellipsis;
        failure.message.Rect.TopBand(136, 140, 40, 40);
        failure.retryButton = UiKit.PrimaryButton(card, "RetryButton", "Tentar de novo", Theme.Navy);
        failure.retryButton.Rect.TopBand(296, Theme.ButtonHeight, 64, 64);
        failure.retryButton.OnClick += failure.Retry;
        var back = UiKit.TextButton(card, "BackButton", "Voltar", Theme.Blue);
        back.Rect.TopBand(408, 80, 64, 64);
        back.OnClick += failure.Close;
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>The loading panel: a spinner over the screen that keeps the back key while it is shown.</summary>
    public static Element Loading(Element root)
    {
        var (overlay, card) = UiKit.Overlay(root, "LoadingPanel", 440, 320, OverlayClosing.Blocking);
        var spinner = card.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.TopCenter(56, 104, 104);
        var text = UiKit.Label(card, "Message", "Buscando…", Theme.Body, FontWeight.SemiBold, Theme.Ink, Alignment.MiddleCenter);
        text.Rect.TopBand(192, 56);
        overlay.SetActive(false);
        return overlay;
    }
}
